using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Navigation;

/// <summary>
/// Drives its object over the scene's navigation mesh like a car: it turns toward the next corner of
/// its route at no more than <see cref="AngularSpeed"/>, speeds up to <see cref="Speed"/> at
/// <see cref="Acceleration"/>, eases off where a tight turn or the end of the route needs it (see
/// <see cref="AutoBraking"/>), and stops once the route left to drive is no longer than
/// <see cref="StoppingDistance"/>. It moves the object's
/// <see cref="Transform"/> (XZ position and yaw; the height is kept), so a kinematic body follows it.
/// Agents do not avoid each other: crossing agents collide.
/// </summary>
/// <remarks>
/// Driving runs once per frame after every script's Update, on game time (time scale 0 holds agents
/// still). A disabled agent, or one on an inactive object, has no path, does not drive and ignores
/// destinations.
/// <para>
/// How a stop ends: <see cref="IsStopped"/> stays set through new destinations as long as the agent
/// holds a route, so a car stopped in its bay stays there however its destinations change. A
/// destination given to an agent without a route (after <see cref="ResetPath"/>, after being disabled,
/// or before its first destination) lifts the stop and the agent drives again. Setting
/// <see cref="IsStopped"/> to false lifts it at once.
/// </para>
/// </remarks>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavRoute route = new();
    private NavigationSystem? system;
    private float speed = 3.5f;
    private float acceleration = 8f;
    private float angularSpeed = 120f;
    private float stoppingDistance;
    private float radius = 0.5f;
    private float currentSpeed;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get => speed; set => speed = NonNegative(value, nameof(Speed)); }

    /// <summary>How fast the agent gains (and sheds, before the end of its route) speed, in units per second squared.</summary>
    public float Acceleration { get => acceleration; set => acceleration = NonNegative(value, nameof(Acceleration)); }

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = NonNegative(value, nameof(AngularSpeed)); }

    /// <summary>The agent stops when the route left is no longer than this, in world units.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = NonNegative(value, nameof(StoppingDistance)); }

    /// <summary>
    /// The agent's half width. The scene's mesh is baked for one clearance (<see cref="NavigationSystem.Bake"/>);
    /// the agent counts a corner of its route as passed once it is within this distance of it.
    /// </summary>
    public float Radius { get => radius; set => radius = NonNegative(value, nameof(Radius)); }

    /// <summary>
    /// When set (the default), the agent slows down so as to stand still at the end of its route. Clear it
    /// for an agent that is handed one near destination after another along a line, so that it drives
    /// through them at speed.
    /// </summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>When set, the agent halts where it is at once and keeps its route; see the remarks for how a stop ends.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True while the agent holds a route (also after arriving, until the route is cleared).</summary>
    public bool HasPath => route.HasRoute;

    /// <summary>
    /// The distance on the ground along the route from the agent to its destination; 0 when it has no path.
    /// </summary>
    public float RemainingDistance => route.RemainingDistance(Transform.Position);

    /// <summary>The current speed along the agent's heading, in world units per second.</summary>
    public float CurrentSpeed => currentSpeed;

    /// <summary>The corners of the route, its start first and the destination last; empty without a path.</summary>
    public ReadOnlySpan<Vector3> PathCorners => route.Corners;

    /// <summary>
    /// Plans a route from where the agent stands to <paramref name="destination"/>, replacing the current
    /// one; a destination off the mesh is taken to its nearest walkable point. Runs at once, in the call.
    /// </summary>
    /// <returns>True when the agent now holds a route (also one that only gets near an unreachable
    /// destination); false when the agent is disabled or inactive, or the scene's mesh has no walkable
    /// cell, and then the agent has no path.</returns>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsActiveAndEnabled || system is null)
            return false;
        bool hadRoute = route.HasRoute;
        if (system.Mesh.FindPath(Transform.Position, destination, route) == NavPathStatus.Invalid)
            return false;
        if (!hadRoute)
            IsStopped = false;
        return true;
    }

    /// <summary>Drops the route: the agent has no path and stands still. No effect on a disabled agent, which has none.</summary>
    public void ResetPath()
    {
        route.Clear();
        currentSpeed = 0f;
    }

    protected internal override void OnActivated()
    {
        system = GameObject.Scene.Navigation;
        system.Register(this);
    }

    protected internal override void OnDeactivated()
    {
        ResetPath();
        system?.Unregister(this);
        system = null;
    }

    protected internal override void OnEnabledChanged(bool nowEnabled)
    {
        if (!nowEnabled)
            ResetPath();
    }

    internal void Drive(float dt)
    {
        if (!Enabled || IsStopped || !route.HasRoute)
        {
            currentSpeed = 0f;
            return;
        }

        var transform = Transform;
        var position = transform.Position;
        while (!route.IsOnLastLeg && NavRoute.FlatDistance(position, route.NextCornerPosition) <= radius)
            route.AdvanceCorner();
        float remaining = route.RemainingDistance(position);
        if (remaining <= stoppingDistance)
        {
            currentSpeed = 0f;
            return;
        }

        var target = route.NextCornerPosition;
        float toTarget = NavRoute.FlatDistance(position, target);
        float heading = Rotations.YawOf(transform.Forward);
        float error = DeltaAngle(heading, Rotations.YawOf(target - position));
        float turn = Math.Clamp(error, -angularSpeed * dt, angularSpeed * dt);
        heading += turn;
        error -= turn;

        currentSpeed = MathF.Min(currentSpeed + acceleration * dt, speed);
        // Brake so as to stand still where the stopping distance begins.
        if (AutoBraking)
            currentSpeed = MathF.Min(currentSpeed, MathF.Sqrt(2f * acceleration * (remaining - stoppingDistance)));
        // Slow enough that the turning circle still passes through the corner, or the car would circle it.
        float sine = MathF.Abs(error) >= 90f ? 1f : MathF.Sin(MathF.Abs(error) * (MathF.PI / 180f));
        if (sine > 1e-4f)
            currentSpeed = MathF.Min(currentSpeed, angularSpeed * (MathF.PI / 180f) * toTarget / (2f * sine));

        var rotation = Rotations.Yaw(heading);
        float step = currentSpeed * dt;
        if (route.IsOnLastLeg && step >= toTarget)
        {
            position.X = target.X;
            position.Z = target.Z;
        }
        else
        {
            position += Vector3.Transform(-Vector3.UnitZ, rotation) * step;
        }
        transform.Position = position;
        transform.Rotation = rotation;
    }

    // The signed turn in degrees, in (-180, 180], that takes heading a to heading b.
    private static float DeltaAngle(float a, float b)
    {
        float delta = (b - a) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta <= -180f)
            delta += 360f;
        return delta;
    }

    private static float NonNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{nameof(NavMeshAgent)}.{name} must be a finite number, zero or more.");
}
