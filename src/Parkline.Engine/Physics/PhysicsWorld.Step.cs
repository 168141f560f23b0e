using System.Numerics;
using Jitter2.LinearMath;

namespace Parkline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A kinematic body that jumps farther than this in one step was placed, not driven: it is
    // teleported instead of swept, so it does not bat dynamic bodies away at absurd speed.
    private const float TeleportDistance = 1f;
    private const float TeleportAngle = 1f;

    /// <summary>One physics step of <paramref name="dt"/> game seconds, then its contacts go to the scripts.</summary>
    internal void Step(float dt)
    {
        if (world is null || dt <= 0f)
            return;
        SyncFromTransforms(dt);
        world.Step(dt, false);
        WriteBackDynamic();
        FindContacts();
        DispatchContacts();
    }

    private void SyncFromTransforms(float dt)
    {
        foreach (var body in bodies)
        {
            var position = body.Pose.Position;
            var rotation = body.Pose.Rotation;
            if (body.IsStatic)
            {
                if (position != body.SyncedPosition || rotation != body.SyncedRotation)
                    Teleport(body, position, rotation);
                continue;
            }
            var owner = body.Owner!;
            if (owner.IsKinematic)
                DriveKinematic(body, position, rotation, dt);
            else
            {
                if (position != body.SyncedPosition || rotation != body.SyncedRotation)
                    Teleport(body, position, rotation);
                ApplyPendingForce(body, owner, dt);
            }
            owner.PendingForce = Vector3.Zero;
        }
    }

    private static void Teleport(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        body.Jitter.Position = JitterConvert.ToJ(position);
        body.Jitter.Orientation = JitterConvert.ToJ(rotation);
        body.SyncedPosition = position;
        body.SyncedRotation = rotation;
    }

    /// <summary>
    /// Moves a kinematic body to its transform over the step by velocity, so the solver sees it
    /// move and pushes dynamic bodies out of its way.
    /// </summary>
    private static void DriveKinematic(PhysicsBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var jitter = body.Jitter;
        var delta = position - JitterConvert.ToNumerics(jitter.Position);
        var turn = rotation * Quaternion.Conjugate(JitterConvert.ToNumerics(jitter.Orientation));
        if (turn.W < 0f)
            turn = -turn;
        var halfSine = new Vector3(turn.X, turn.Y, turn.Z);
        var halfSineLength = halfSine.Length();
        var angle = 2f * MathF.Atan2(halfSineLength, turn.W);
        if (delta.Length() > TeleportDistance || angle > TeleportAngle)
        {
            Teleport(body, position, rotation);
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            return;
        }
        var linear = delta / dt;
        var angular = halfSineLength > 1e-9f ? halfSine * (angle / (halfSineLength * dt)) : Vector3.Zero;
        body.SyncedPosition = position;
        body.SyncedRotation = rotation;
        // A resting kinematic body is left alone so it can sleep.
        if (linear == Vector3.Zero && angular == Vector3.Zero && jitter.Velocity == JVector.Zero && jitter.AngularVelocity == JVector.Zero)
            return;
        jitter.Velocity = JitterConvert.ToJ(linear);
        jitter.AngularVelocity = JitterConvert.ToJ(angular);
    }

    private static void ApplyPendingForce(PhysicsBody body, Rigidbody owner, float dt)
    {
        if (owner.PendingForce == Vector3.Zero)
            return;
        var impulse = JitterConvert.ToJ(owner.PendingForce * dt);
        body.Jitter.ApplyImpulse(impulse, true);
    }

    private void WriteBackDynamic()
    {
        foreach (var body in bodies)
        {
            if (!body.IsDynamic || !body.Jitter.IsActive)
                continue;
            var transform = body.Pose;
            transform.Position = JitterConvert.ToNumerics(body.Jitter.Position);
            transform.Rotation = JitterConvert.ToNumerics(body.Jitter.Orientation);
            // Read back what the transform holds, so float round-off under a parent is not mistaken
            // for code moving the body.
            body.SyncedPosition = transform.Position;
            body.SyncedRotation = transform.Rotation;
        }
    }
}
