using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Parkline.Engine.Core;
using Parkline.Engine.Scenes;

namespace Parkline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A pair that touched in the last step keeps touching until it is this far apart, so two boxes
    // grazing each other do not report a new contact every other step.
    private const float SeparationMargin = 0.02f;

    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<Script> receivers = [];
    private HashSet<ColliderPair> touching = [];
    private HashSet<ColliderPair> touchingBefore = [];
    private HashSet<ColliderPair> overlapping = [];
    private HashSet<ColliderPair> overlappingBefore = [];

    /// <summary>
    /// Collects the step's touching solid pairs and overlapping trigger pairs and turns the changes
    /// since the last step into events. Solid pairs with a dynamic body come from Jitter's contacts;
    /// Jitter reports none where neither body is dynamic (a driving car against another, or against
    /// a static obstacle), and none for triggers, so those are tested here. Static against static is
    /// never tested.
    /// </summary>
    private void FindContacts()
    {
        (touchingBefore, touching) = (touching, touchingBefore);
        (overlappingBefore, overlapping) = (overlapping, overlappingBefore);
        touching.Clear();
        overlapping.Clear();
        events.Clear();
        CollectJitterContacts();
        foreach (var collider in colliders)
        {
            if (collider.Shape is { } shape && !collider.Body!.IsStatic)
                TestAgainstNeighbours(shape);
        }
        foreach (var pair in touching)
        {
            if (!touchingBefore.Contains(pair))
                events.Add(new ContactEvent(ContactKind.CollisionEnter, pair, ContactPoint(pair)));
        }
        foreach (var pair in overlapping)
        {
            if (!overlappingBefore.Contains(pair))
                events.Add(new ContactEvent(ContactKind.TriggerEnter, pair, Vector3.Zero));
        }
        foreach (var pair in overlappingBefore)
        {
            if (!overlapping.Contains(pair))
                events.Add(new ContactEvent(ContactKind.TriggerExit, pair, Vector3.Zero));
        }
    }

    private void CollectJitterContacts()
    {
        foreach (var body in bodies)
        {
            if (!body.IsDynamic)
                continue;
            foreach (var arbiter in body.Jitter.Contacts)
            {
                var key = arbiter.Handle.Data.Key;
                if (shapes.TryGetValue(key.Key1, out var first) && shapes.TryGetValue(key.Key2, out var second))
                    touching.Add(new ColliderPair(first.Collider, second.Collider));
            }
        }
    }

    private void TestAgainstNeighbours(ColliderShape shape)
    {
        var collider = shape.Collider;
        var body = collider.Body!;
        candidates.Clear();
        var bounds = shape.WorldBoundingBox;
        JitterWorld.DynamicTree.Query(candidates, bounds);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape other || other.Collider.Body == body)
                continue;
            var otherCollider = other.Collider;
            var otherBody = otherCollider.Body!;
            // Two moving colliders are tested once, from the older one.
            if (!otherBody.IsStatic && otherCollider.CreationId < collider.CreationId)
                continue;
            var trigger = collider.IsTrigger || otherCollider.IsTrigger;
            var pair = new ColliderPair(collider, otherCollider);
            var wasTouching = (trigger ? overlappingBefore : touchingBefore).Contains(pair);
            // Jitter owns solid pairs with a dynamic body, but may take a step to pick up a pair that
            // touched while both were kinematic; holding such a pair here avoids a second entry.
            if (!trigger && (body.IsDynamic || otherBody.IsDynamic) && !wasTouching)
                continue;
            if (Overlaps(shape, other, wasTouching ? SeparationMargin : 0f))
                (trigger ? overlapping : touching).Add(pair);
        }
    }

    private static bool Overlaps(ColliderShape a, ColliderShape b, float margin)
    {
        a.GetWorldPose(out var positionA, out var rotationA);
        b.GetWorldPose(out var positionB, out var rotationB);
        var boxA = SupportPrimitives.CreateBox(JitterConvert.ToJ(a.HalfExtents + new Vector3(margin)));
        var boxB = SupportPrimitives.CreateBox(JitterConvert.ToJ(b.HalfExtents));
        var orientationA = JitterConvert.ToJ(rotationA);
        var orientationB = JitterConvert.ToJ(rotationB);
        var jPositionA = JitterConvert.ToJ(positionA);
        var jPositionB = JitterConvert.ToJ(positionB);
        return NarrowPhase.Overlap(in boxA, in boxB, in orientationA, in orientationB, in jPositionA, in jPositionB);
    }

    /// <summary>Where two touching boxes meet: midway between their deepest (or closest) points.</summary>
    private static Vector3 ContactPoint(ColliderPair pair)
    {
        if (pair.A.Shape is not { } a || pair.B.Shape is not { } b)
            return Vector3.Zero;
        a.GetWorldPose(out var positionA, out var rotationA);
        b.GetWorldPose(out var positionB, out var rotationB);
        var boxA = SupportPrimitives.CreateBox(JitterConvert.ToJ(a.HalfExtents));
        var boxB = SupportPrimitives.CreateBox(JitterConvert.ToJ(b.HalfExtents));
        var orientationA = JitterConvert.ToJ(rotationA);
        var orientationB = JitterConvert.ToJ(rotationB);
        var jPositionA = JitterConvert.ToJ(positionA);
        var jPositionB = JitterConvert.ToJ(positionB);
        NarrowPhase.Collision(in boxA, in boxB, in orientationA, in orientationB, in jPositionA, in jPositionB,
            out JVector pointA, out JVector pointB, out _, out _);
        return (JitterConvert.ToNumerics(pointA) + JitterConvert.ToNumerics(pointB)) * 0.5f;
    }

    /// <summary>
    /// Hands the step's events to the scripts of both sides, every script whether enabled or not. A
    /// handler may deactivate, destroy or re-kind anything: the events were collected first, and a
    /// side is only told while both colliders still take part in physics.
    /// </summary>
    private void DispatchContacts()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var contact = events[i];
            Deliver(contact, contact.Pair.A, contact.Pair.B);
            Deliver(contact, contact.Pair.B, contact.Pair.A);
        }
        events.Clear();
    }

    private void Deliver(ContactEvent contact, Collider self, Collider other)
    {
        if (!self.IsReporting || !other.IsReporting)
            return;
        receivers.Clear();
        var own = self.GameObject;
        own.GetComponents(receivers);
        var bodyObject = self.Body!.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != own)
            bodyObject.GetComponents(receivers);
        if (receivers.Count == 0)
            return;
        var collision = contact.Kind == ContactKind.CollisionEnter
            ? new Collision(other.AttachedRigidbody?.GameObject ?? other.GameObject, other, contact.Point)
            : null;
        // Handlers may run physics queries or switch bodies, but never a step, so the buffer is ours.
        for (var i = 0; i < receivers.Count; i++)
        {
            var script = receivers[i];
            try
            {
                Handle(script, contact.Kind, collision, other);
            }
            catch (Exception error) when (Scene.Loop.Faults.Contain)
            {
                Scene.Loop.Faults.Report(script, "On" + contact.Kind, error);
            }
        }
    }

    private static void Handle(Script script, ContactKind kind, Collision? collision, Collider other)
    {
        switch (kind)
        {
            case ContactKind.CollisionEnter:
                script.OnCollisionEnter(collision!);
                break;
            case ContactKind.TriggerEnter:
                script.OnTriggerEnter(other);
                break;
            default:
                script.OnTriggerExit(other);
                break;
        }
    }

    private void ClearContacts()
    {
        touching.Clear();
        touchingBefore.Clear();
        overlapping.Clear();
        overlappingBefore.Clear();
        events.Clear();
        candidates.Clear();
    }
}
