using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Objects switch off and on all through a run (traffic zones, scenery, a blinking car): their
    // Jitter bodies and shapes are kept for the next time instead of being made again.
    private readonly Stack<PhysicsBody> spareStatics = new();
    private Collider? leaving;
    private Predicate<ColliderPair>? involvesLeaving;

    /// <summary>A shapeless static body at <paramref name="pose"/>, reused where one is spare.</summary>
    private PhysicsBody TakeStatic(Transform pose)
    {
        if (spareStatics.TryPop(out var spare))
        {
            spare.Place(pose);
            return spare;
        }
        var jitter = JitterWorld.CreateRigidBody();
        jitter.MotionType = MotionType.Static;
        return new PhysicsBody(jitter, pose, null);
    }

    /// <summary>The body a rigid body had when it was last taken down, placed at its transform; null when there is none in this world.</summary>
    private PhysicsBody? TakeParked(Rigidbody rigidbody)
    {
        var parked = rigidbody.Parked;
        rigidbody.Parked = null;
        if (parked is null || world is null || parked.Jitter.World != world)
            return null;
        parked.Place(rigidbody.Transform);
        return parked;
    }

    /// <summary>Leaves a shapeless body in the world as a static one, where it touches and costs nothing.</summary>
    private static void Park(PhysicsBody body)
    {
        var jitter = body.Jitter;
        if (jitter.MotionType != MotionType.Static)
        {
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            jitter.MotionType = MotionType.Static;
        }
    }

    /// <summary>
    /// Drops a collider that left the world from the pairs the next step compares against, so its
    /// overlaps end without an exit and it enters afresh if it comes back.
    /// </summary>
    private void ForgetPairs(Collider collider)
    {
        leaving = collider;
        involvesLeaving ??= pair => pair.A == leaving || pair.B == leaving;
        touching.RemoveWhere(involvesLeaving);
        overlapping.RemoveWhere(involvesLeaving);
        leaving = null;
    }
}
