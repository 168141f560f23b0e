using System.Numerics;

namespace Parkline.Engine;

/// <summary>A body moved by physics, or by code when kinematic. Placeholder until the physics layer lands.</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        throw new NotImplementedException();
}
