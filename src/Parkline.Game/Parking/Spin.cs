using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Game.Parking;

/// <summary>Turns a pickup about its vertical axis on game time, so it catches the eye and stops with a pause.</summary>
public sealed class Spin : Script
{
    public float degreesPerSecond = 150f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
}
