using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Parkline.Engine.Physics;

/// <summary>
/// Keeps trigger colliders out of Jitter's contact solving: triggers push nothing. Their overlaps
/// are found by the world's own pass after each step.
/// </summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (IsTrigger(shapeA) || IsTrigger(shapeB))
            return false;
        return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }

    private static bool IsTrigger(RigidBodyShape shape) => shape is ColliderShape { Collider.IsTrigger: true };
}
