using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Parkline.Engine;

/// <summary>
/// The Jitter2 shape of one collider: a box placed in its body's frame. Knowing its collider lets
/// contacts, rays and overlaps map Jitter's proxies back to our components without a lookup.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private const float MinimumExtent = 1e-4f;

    // A box put back under a moved parent lands a few ulps from where it was; that is still the same place.
    private const float SamePlace = 1e-5f;

    private ColliderShape(Collider collider, Vector3 halfExtents, Vector3 localPosition, Quaternion localRotation, JMatrix rotation)
        : base(new BoxShape(JitterConvert.ToJ(halfExtents * 2f)), JitterConvert.ToJ(localPosition), rotation)
    {
        Collider = collider;
        HalfExtents = halfExtents;
        LocalPosition = localPosition;
        LocalRotation = localRotation;
    }

    public Collider Collider { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>Centre of the box in the body's frame.</summary>
    public Vector3 LocalPosition { get; }

    public Quaternion LocalRotation { get; }

    private static ColliderShape Create(Collider collider, Vector3 halfExtents, Vector3 localPosition, Quaternion localRotation)
    {
        var safe = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinimumExtent));
        var rotation = JMatrix.CreateFromQuaternion(JitterConvert.ToJ(localRotation));
        return new ColliderShape(collider, safe, localPosition, localRotation, rotation);
    }

    /// <summary>The spare shape when it is this box already (up to float round-off in its place), else a new one.</summary>
    public static ColliderShape Reuse(ColliderShape? spare, Collider collider, Vector3 halfExtents, Vector3 localPosition, Quaternion localRotation)
    {
        var safe = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinimumExtent));
        if (spare is not null && spare.Collider == collider && spare.HalfExtents == safe
            && Vector3.DistanceSquared(spare.LocalPosition, localPosition) < SamePlace * SamePlace
            && SameTurn(spare.LocalRotation, localRotation))
            return spare;
        return Create(collider, halfExtents, localPosition, localRotation);
    }

    private static bool SameTurn(Quaternion a, Quaternion b) =>
        (a - b).LengthSquared() < SamePlace * SamePlace || (a + b).LengthSquared() < SamePlace * SamePlace;

    /// <summary>World centre and rotation of the box, from its body's current pose in Jitter.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = RigidBody;
        var bodyRotation = JitterConvert.ToNumerics(body.Orientation);
        position = JitterConvert.ToNumerics(body.Position) + Vector3.Transform(LocalPosition, bodyRotation);
        rotation = bodyRotation * LocalRotation;
    }
}
