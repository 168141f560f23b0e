using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest <see cref="Rigidbody"/> on its object or
/// a parent (several colliders under one body form a compound); with none it is static. A disabled
/// collider blocks, reports and is found by nothing. A trigger pushes nothing and reports overlaps
/// through <see cref="Script.OnTriggerEnter"/> and <see cref="Script.OnTriggerExit"/>; two triggers
/// report each other too. Pairs of two static colliders report nothing. A collider that is disabled,
/// deactivated or destroyed while overlapping ends the overlap without an exit. Its place on its
/// body is read when it goes live and when its box changes; a static collider follows its transform.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider belongs to (on its object or a parent), or null when static.</summary>
    public Rigidbody? AttachedRigidbody => Body is not null ? Body.Owner : FindRigidbody(Transform, null);

    internal PhysicsBody? Body { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The shape last taken off, kept to be refitted and put back.</summary>
    internal ColliderShape? SpareShape { get; set; }

    /// <summary>Live, enabled and in the world: only such a collider takes part in contacts and queries.</summary>
    internal bool IsReporting => Shape is not null && Enabled && IsLive;

    /// <summary>The box in the collider's own object space: centre and full size, before scale.</summary>
    internal abstract void GetLocalBox(out Vector3 center, out Vector3 size);

    /// <summary>The nearest rigid body on the object or its parents, skipping <paramref name="except"/>; live ones only when asked.</summary>
    internal static Rigidbody? FindRigidbody(Transform from, Rigidbody? except, bool liveOnly = false)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body != except && (!liveOnly || body.IsLive))
                return body;
        }
        return null;
    }

    /// <summary>Rebuilds the shape after a change of size, centre or kind.</summary>
    protected void ShapeChanged()
    {
        if (IsLive)
            GameObject.Scene.Physics.RebuildShape(this);
    }

    protected internal override void OnActivated() => GameObject.Scene.Physics.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Physics.Remove(this);

    protected internal override void OnDestroyed() => SpareShape = null;

    protected internal override void OnEnabledChanged(bool nowEnabled) => GameObject.Scene.Physics.RebuildShape(this);
}
