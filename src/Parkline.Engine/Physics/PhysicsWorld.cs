using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Parkline.Engine.Scenes;

namespace Parkline.Engine.Physics;

/// <summary>
/// The physics of one scene, on Jitter2. Rigid bodies and colliders register here when they go live
/// and leave when deactivated or destroyed. The loop calls <see cref="Step"/> at the fixed rate on
/// game time (never while the time scale is 0); each step syncs static and kinematic bodies from
/// their transforms, simulates, writes dynamic bodies back into their transforms, then hands the
/// step's contacts to the scripts. Everything runs on the loop's thread and is deterministic for the
/// same inputs. Queries (<see cref="Raycast"/>, <see cref="OverlapSphere"/>) see the bodies as the
/// last step left them.
/// </summary>
public sealed partial class PhysicsWorld(Scene scene)
{
    private static readonly JVector Gravity = new(0f, -9.81f, 0f);

    private readonly List<PhysicsBody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly Dictionary<ulong, ColliderShape> shapes = [];
    private World? world;

    public Scene Scene { get; } = scene;

    private World JitterWorld => world ??= CreateWorld();

    internal void Add(Rigidbody rigidbody)
    {
        var transform = rigidbody.Transform;
        var body = TakeParked(rigidbody) ?? new PhysicsBody(JitterWorld.CreateRigidBody(), transform, rigidbody);
        var jitter = body.Jitter;
        jitter.MotionType = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.AffectedByGravity = rigidbody.UseGravity;
        rigidbody.Body = body;
        body.RefreshMass();
        if (!rigidbody.IsKinematic)
        {
            jitter.Velocity = JitterConvert.ToJ(rigidbody.StoredVelocity);
            jitter.AngularVelocity = JitterConvert.ToJ(rigidbody.StoredAngularVelocity);
        }
        bodies.Add(body);
        // Colliders that went live before their body (or under a farther one) move onto it.
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Body != body && Collider.FindRigidbody(collider.Transform, null, liveOnly: true) == rigidbody)
            {
                Detach(collider);
                Attach(collider, body);
            }
        }
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        var owned = body.Colliders;
        while (owned.Count > 0)
        {
            var collider = owned[^1];
            Detach(collider);
            Home(collider);
        }
        bodies.Remove(body);
        Park(body);
        rigidbody.Parked = body;
        rigidbody.Body = null;
        rigidbody.PendingForce = Vector3.Zero;
    }

    /// <summary>Lets go of a destroyed body's Jitter body for good.</summary>
    internal void Forget(Rigidbody rigidbody)
    {
        if (rigidbody.Parked is { } parked && world is not null && parked.Jitter.World == world)
            world.Remove(parked.Jitter);
        rigidbody.Parked = null;
    }

    internal void Add(Collider collider)
    {
        if (collider.Body is not null)
            return;
        colliders.Add(collider);
        Home(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Body is null)
            return;
        Detach(collider);
        colliders.Remove(collider);
        ForgetPairs(collider);
    }

    /// <summary>Re-reads a collider's box (size, centre, scale, kind) or its enabled state.</summary>
    internal void RebuildShape(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        DetachShape(collider);
        AttachShape(collider, body);
        if (collider.Shape is null)
            ForgetPairs(collider);
    }

    internal void MotionChanged(Rigidbody rigidbody)
    {
        var jitter = rigidbody.Body!.Jitter;
        if (rigidbody.IsKinematic)
        {
            jitter.MotionType = MotionType.Kinematic;
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
        }
        else
        {
            // A car made dynamic mid-drive carries on at the speed its agent was moving it.
            var linear = jitter.Velocity;
            var angular = jitter.AngularVelocity;
            jitter.MotionType = MotionType.Dynamic;
            jitter.Velocity = linear;
            jitter.AngularVelocity = angular;
            jitter.SetActivationState(true);
        }
        rigidbody.PendingForce = Vector3.Zero;
    }

    internal void Clear()
    {
        foreach (var body in bodies)
        {
            if (body.Owner is not null)
                body.Owner.Body = null;
        }
        foreach (var collider in colliders)
        {
            collider.Body = null;
            collider.Shape = null;
        }
        bodies.Clear();
        colliders.Clear();
        shapes.Clear();
        spareStatics.Clear();
        ClearContacts();
        world?.Dispose();
        world = null;
    }

    private static World CreateWorld()
    {
        var created = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = Gravity,
        };
        created.NarrowPhaseFilter = new TriggerFilter(created.NarrowPhaseFilter);
        return created;
    }

    /// <summary>Puts a collider on its nearest live rigid body, or on a static body of its own.</summary>
    private void Home(Collider collider)
    {
        var owner = Collider.FindRigidbody(collider.Transform, null, liveOnly: true);
        if (owner?.Body is { } body)
        {
            Attach(collider, body);
            return;
        }
        var own = TakeStatic(collider.Transform);
        bodies.Add(own);
        Attach(collider, own);
    }

    private void Attach(Collider collider, PhysicsBody body)
    {
        collider.Body = body;
        body.Colliders.Add(collider);
        AttachShape(collider, body);
    }

    private void Detach(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        DetachShape(collider);
        body.Colliders.Remove(collider);
        collider.Body = null;
        if (body.IsStatic)
        {
            bodies.Remove(body);
            spareStatics.Push(body);
        }
    }

    private void AttachShape(Collider collider, PhysicsBody body)
    {
        if (!collider.Enabled)
            return;
        collider.GetLocalBox(out var center, out var size);
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var toBody = Quaternion.Inverse(body.Pose.Rotation);
        var worldCenter = transform.TransformPoint(center);
        var localPosition = Vector3.Transform(worldCenter - body.Pose.Position, toBody);
        var localRotation = toBody * transform.Rotation;
        var shape = ColliderShape.Fit(collider.SpareShape, collider, size * scale * 0.5f, localPosition, localRotation);
        collider.SpareShape = null;
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.RefreshMass();
        shapes[shape.ShapeId] = shape;
        collider.Shape = shape;
    }

    private void DetachShape(Collider collider)
    {
        if (collider.Shape is not { } shape)
            return;
        collider.Body!.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Body.RefreshMass();
        shapes.Remove(shape.ShapeId);
        collider.Shape = null;
        collider.SpareShape = shape;
    }
}
