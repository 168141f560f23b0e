using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

/// <summary>
/// A body moved by physics (dynamic) or by code (kinematic). A kinematic body follows its
/// <see cref="Transform"/> and is moved by no force; a dynamic one falls, collides and tumbles, and
/// its pose is written back into its transform after each physics step (code that moves its
/// transform teleports it, keeping its velocity). Switching <see cref="IsKinematic"/> at run time
/// takes effect at once: a body made kinematic stops, a body made dynamic keeps the velocity it was
/// being moved at.
/// Units: lengths in metres, time in seconds, mass in tonnes (a car is about 1), forces in
/// kilonewtons, impulses in kilonewton-seconds; gravity is 9.81 m/s² down.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass in tonnes; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The mass of '{Name}' must be a positive number of tonnes.");
            mass = value;
            Body?.RefreshMass();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Body is not null)
                GameObject.Scene.Physics.MotionChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
                Body.Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// World velocity in m/s. For a kinematic body it is the velocity its transform is moved at (read
    /// only: setting it while kinematic changes nothing).
    /// </summary>
    public Vector3 Velocity
    {
        get => Body is not null ? JitterConvert.ToNumerics(Body.Jitter.Velocity) : velocity;
        set
        {
            velocity = value;
            if (Body is not null && !isKinematic)
            {
                Body.Jitter.Velocity = JitterConvert.ToJ(value);
                Body.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>World angular velocity in rad/s, about the axis it points along; as <see cref="Velocity"/> for kinematic bodies.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? JitterConvert.ToNumerics(Body.Jitter.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null && !isKinematic)
            {
                Body.Jitter.AngularVelocity = JitterConvert.ToJ(value);
                Body.Jitter.SetActivationState(true);
            }
        }
    }

    internal PhysicsBody? Body { get; set; }

    /// <summary>The body kept while the component is not live, for the next time it goes live.</summary>
    internal PhysicsBody? Parked { get; set; }

    /// <summary>Forces added since the last step; they act over the next step.</summary>
    internal Vector3 PendingForce { get; set; }

    /// <summary>
    /// Pushes a dynamic body at its centre. <see cref="ForceMode.Force"/> (kN) acts over the next
    /// physics step: the velocity changes by force × step / mass. <see cref="ForceMode.Impulse"/>
    /// (kN·s) changes the velocity at once by impulse / mass. Kinematic and inactive bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || isKinematic || !float.IsFinite(force.X + force.Y + force.Z))
            return;
        if (mode == ForceMode.Impulse)
        {
            var impulse = JitterConvert.ToJ(force);
            Body.Jitter.ApplyImpulse(impulse, true);
        }
        else
            PendingForce += force;
    }

    /// <summary>
    /// Pushes the body away from an explosion at <paramref name="center"/>. The push falls off
    /// linearly with the distance from the centre to the body's nearest box, from
    /// <paramref name="force"/> at the centre (or inside the body) to nothing at
    /// <paramref name="radius"/> and beyond, so two cars that touch both get nearly all of it. It
    /// pushes at the body's origin, in the direction from a point
    /// <paramref name="upwardsModifier"/> units below the centre to the body's origin, which throws bodies
    /// upward (straight up for a body centred on it). Applied as <see cref="AddForce"/> with
    /// <paramref name="mode"/>: with a force over one step of 1/60 s, 600 kN gives a 1 t car at the
    /// centre 10 m/s; as an impulse, 10 kN·s gives it 10 m/s. Kinematic bodies do not move.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || isKinematic || !(radius > 0f))
            return;
        var position = JitterConvert.ToNumerics(Body.Jitter.Position);
        var distance = Body.DistanceTo(center);
        if (!(distance < radius))
            return;
        var away = position - (center - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;

    protected internal override void OnActivated() => GameObject.Scene.Physics.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Physics.Remove(this);

    protected internal override void OnDestroyed() => GameObject.Scene.Physics.Forget(this);
}
