using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

/// <summary>A contact between two solid colliders, as one of the two objects sees it.</summary>
public sealed class Collision(GameObject other, Collider collider, Vector3 point)
{
    /// <summary>The other object: the object of the other collider's rigid body, or the collider's own when it has none.</summary>
    public GameObject GameObject { get; } = other;

    public Collider Collider { get; } = collider;

    public Vector3 Point { get; } = point;

    public Transform Transform => GameObject.Transform;
}
