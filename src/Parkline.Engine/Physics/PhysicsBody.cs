using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Dynamics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

/// <summary>
/// One Jitter2 body and the colliders on it: a <see cref="Rigidbody"/> with every collider below it
/// that has no nearer rigid body, or a single static collider. A body taken out of play keeps its
/// Jitter body in the world, shapeless and static, so bringing it back allocates nothing.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody jitter, Transform pose, Rigidbody? owner)
    {
        Jitter = jitter;
        Owner = owner;
        jitter.Tag = this;
        Place(pose);
    }

    public RigidBody Jitter { get; }

    /// <summary>The transform the body follows (static, kinematic) or drives (dynamic).</summary>
    public Transform Pose { get; private set; }

    /// <summary>The rigid body component, or null for a static collider.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>The transform's pose when it was last read into or written from Jitter.</summary>
    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; }

    public bool IsStatic => Owner is null;

    public bool IsDynamic => Owner is { IsKinematic: false };

    /// <summary>Distance from a point to the nearest of the body's boxes (0 inside one); to its origin when it has none.</summary>
    public float DistanceTo(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var collider in Colliders)
        {
            if (collider.Shape is not { } shape)
                continue;
            shape.GetWorldPose(out var position, out var rotation);
            var local = Vector3.Transform(point - position, Quaternion.Conjugate(rotation));
            var outside = local - Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents);
            nearest = MathF.Min(nearest, outside.Length());
        }
        return float.IsPositiveInfinity(nearest) ? Vector3.Distance(JitterConvert.ToNumerics(Jitter.Position), point) : nearest;
    }

    /// <summary>Puts the body where <paramref name="pose"/> is and makes it follow that transform.</summary>
    [MemberNotNull(nameof(Pose))]
    public void Place(Transform pose)
    {
        Pose = pose;
        SyncedPosition = pose.Position;
        SyncedRotation = pose.Rotation;
        Jitter.Position = JitterConvert.ToJ(SyncedPosition);
        Jitter.Orientation = JitterConvert.ToJ(SyncedRotation);
    }

    /// <summary>Mass and inertia from the attached boxes, scaled to the owner's mass; statics have none.</summary>
    public void RefreshMass()
    {
        if (Owner is not null)
            Jitter.SetMassInertia(Owner.Mass);
    }
}
