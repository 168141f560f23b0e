using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Turns the garage's display stage slowly about its vertical axis.</summary>
public class Turntable : Script
{
    public float degreesPerSecond = 24f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.UnscaledDeltaTime, 0f));
}
