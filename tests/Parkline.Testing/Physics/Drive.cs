using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Testing.Physics;

/// <summary>Moves its object along X at a speed in units per second of game time.</summary>
internal sealed class Drive : Script
{
    public float Speed { get; set; }

    protected internal override void Update() => Transform.Position += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
}
