/*
 * Turns its object toward a waypoint at a limited rate and controls two trails. Enabling it wipes
 * and starts the trails and aims at the first child of Targets. Update then steers toward
 * NextTarget until that is replaced, and without a target the facing stays as it is.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Traffic;

/// <summary>Turns the bus toward its steering waypoint and owns its two tyre-mark trails.</summary>
[ExecutionOrder(11)]
public class TestLookAt : Script
{
    /// <summary>
    /// Degrees per second: at 180, a frame of 1/60 s turns at most 3 degrees.
    /// </summary>
    public float m_Speed = 180f;
    public GameObject? Targets;
    public Transform? NextTarget;
    public TrailRenderer? tire1;
    public TrailRenderer? tire2;

    protected override void OnEnable()
    {
        tire1?.Clear();
        tire2?.Clear();
        SetTrails(true);
        NextTarget = Targets is not null && Targets.Transform.ChildCount > 0 ? Targets.Transform.GetChild(0) : null;
    }

    protected override void Update()
    {
        if (NextTarget is null)
            return;
        var direction = NextTarget.Position - Transform.Position;
        // Height is dropped so the bus only yaws and never pitches toward a higher or lower
        // waypoint.
        direction.Y = 0f;
        // Right above the waypoint there is no direction: keep the facing.
        if (direction.LengthSquared() < 1e-8f)
            return;
        var goal = Rotations.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = RotateTowards(Transform.Rotation, goal, Time.DeltaTime * m_Speed);
    }

    /// <summary>Switches both tyre-mark trails on or off.</summary>
    public void SetTrails(bool on)
    {
        if (tire1 is not null)
            tire1.Emitting = on;
        if (tire2 is not null)
            tire2.Emitting = on;
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // at 1 stops rounding from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (angle <= maxDegrees || angle < 1e-4f)
            return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
