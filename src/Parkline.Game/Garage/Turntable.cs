using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Game.Garage;

/// <summary>Turns the garage's display stage slowly about its vertical axis.</summary>
public class Turntable : Script
{
    public float degreesPerSecond = 24f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.UnscaledDeltaTime, 0f));
}
