using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Parkline.Engine.Physics;

/// <summary>
/// The Jitter2 shape of one collider: a box placed in its body's frame. Knowing its collider lets
/// contacts, rays and overlaps map Jitter's proxies back to our components without a lookup. A
/// collider keeps its shape while it is out of the world and refits it when it comes back.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private const float MinimumExtent = 1e-4f;

    private ColliderShape(Collider collider)
        : base(new BoxShape(1f), JVector.Zero)
    {
        Collider = collider;
    }

    public Collider Collider { get; }

    public Vector3 HalfExtents { get; private set; }

    /// <summary>Centre of the box in the body's frame.</summary>
    public Vector3 LocalPosition { get; private set; }

    public Quaternion LocalRotation { get; private set; }

    /// <summary>
    /// The collider's box with these half extents at this place in its body's frame: the spare shape
    /// refitted when there is one (it must be out of the world), else a new one.
    /// </summary>
    public static ColliderShape Fit(ColliderShape? spare, Collider collider, Vector3 halfExtents, Vector3 localPosition, Quaternion localRotation)
    {
        var shape = spare is not null && spare.Collider == collider ? spare : new ColliderShape(collider);
        var safe = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinimumExtent));
        ((BoxShape)shape.OriginalShape).Size = JitterConvert.ToJ(safe * 2f);
        shape.Translation = JitterConvert.ToJ(localPosition);
        shape.Transformation = JMatrix.CreateFromQuaternion(JitterConvert.ToJ(localRotation));
        shape.HalfExtents = safe;
        shape.LocalPosition = localPosition;
        shape.LocalRotation = localRotation;
        return shape;
    }

    /// <summary>World centre and rotation of the box, from its body's current pose in Jitter.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = RigidBody;
        var bodyRotation = JitterConvert.ToNumerics(body.Orientation);
        position = JitterConvert.ToNumerics(body.Position) + Vector3.Transform(LocalPosition, bodyRotation);
        rotation = bodyRotation * LocalRotation;
    }
}
