using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Engine.Splines;

/// <summary>
/// Moves its object along a Catmull-Rom curve through <see cref="Waypoints"/> (world positions) at
/// <see cref="Speed"/> units per second of game time, facing the direction of travel. It starts on
/// waypoint <see cref="StartPoint"/> when it first goes live and moves in its Update while enabled
/// and not paused; at time scale 0 it stands still. Nothing is allocated per frame.
/// </summary>
public sealed class SplineMove : Script
{
    private Vector3[] waypoints = [];
    private CatmullRomPath? path;
    private float distance;
    private float pauseLeft;

    /// <summary>The path's waypoints in world space; setting them rebuilds the curve and puts the mover on <see cref="StartPoint"/>.</summary>
    public Vector3[] Waypoints
    {
        get => waypoints;
        set
        {
            waypoints = value;
            path = null;
            if (Awoken)
                Rebuild();
        }
    }

    /// <summary>Units per second along the curve.</summary>
    public float Speed { get; set; } = 5f;

    public SplineLoopMode LoopMode { get; set; } = SplineLoopMode.Closed;

    /// <summary>The waypoint the mover starts on (and returns to on <see cref="Restart"/>).</summary>
    public int StartPoint { get; set; }

    /// <summary>True while <see cref="Pause"/> holds the mover.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once a <see cref="SplineLoopMode.Once"/> path has reached its last waypoint.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Distance travelled along the curve from its first waypoint.</summary>
    public float Distance => distance;

    /// <summary>The curve, or null while there are fewer than two waypoints.</summary>
    public CatmullRomPath? Path => path;

    /// <summary>Holds the mover where it is: for <paramref name="seconds"/> of game time, or until <see cref="Resume"/> when 0 or less.</summary>
    public void Pause(float seconds = 0f)
    {
        IsPaused = true;
        pauseLeft = seconds;
    }

    /// <summary>Lets a paused mover go on from where it stopped.</summary>
    public void Resume()
    {
        IsPaused = false;
        pauseLeft = 0f;
    }

    /// <summary>Puts the mover back on <see cref="StartPoint"/>.</summary>
    public void Restart()
    {
        IsFinished = false;
        distance = path?.DistanceAt(StartPoint) ?? 0f;
        Place();
    }

    protected override void Awake()
    {
        if (path is null)
            Rebuild();
    }

    protected internal override void Update()
    {
        if (path is null || IsFinished)
            return;
        var dt = Time.DeltaTime;
        if (IsPaused)
        {
            if (pauseLeft <= 0f)
                return;
            pauseLeft -= dt;
            if (pauseLeft > 0f)
                return;
            dt = -pauseLeft;
            Resume();
        }
        Advance(dt * Speed);
    }

    private void Advance(float step)
    {
        var length = path!.Length;
        distance += step;
        if (distance >= length)
        {
            switch (LoopMode)
            {
                case SplineLoopMode.Once:
                    distance = length;
                    IsFinished = true;
                    break;
                case SplineLoopMode.Closed:
                    distance = length > 0f ? distance % length : 0f;
                    break;
                default:
                    distance = length > 0f ? (distance - length) % length : 0f;
                    break;
            }
        }
        Place();
    }

    private void Rebuild()
    {
        path = waypoints.Length >= 2 ? new CatmullRomPath(waypoints, LoopMode == SplineLoopMode.Closed) : null;
        Restart();
    }

    private void Place()
    {
        if (path is null)
            return;
        path.Evaluate(distance, out var position, out var direction);
        Transform.Position = position;
        if (MathF.Abs(direction.X) + MathF.Abs(direction.Z) > 1e-6f)
            Transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
    }
}
