using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Game.Parking;

/// <summary>
/// Brings a car that has just parked from where its bay's trigger stopped it onto the bay's own place,
/// lined up with the bay: nose in, or nose out when it came in through the bay's end, so it never
/// spins round. It carries on at the speed the car had and brakes evenly to rest. Allocates nothing.
/// </summary>
internal struct BaySettle
{
    private const float ShortestSeconds = 0.2f;
    private const float LongestSeconds = 0.8f;

    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private Vector3 toPosition;
    private Quaternion toRotation;
    private float elapsed;
    private float seconds;

    /// <summary>True from the parking until the car is moved by anything else (a drive, the glide home, a crash).</summary>
    public bool IsParked { get; private set; }

    /// <summary>True while the car is still sliding into place.</summary>
    public readonly bool IsSliding => IsParked && elapsed < seconds;

    public void Begin(Transform car, Transform bay, float speed)
    {
        IsParked = true;
        fromPosition = car.Position;
        fromRotation = car.Rotation;
        // The car keeps its own height; only its place on the ground and its heading change.
        toPosition = new Vector3(bay.Position.X, fromPosition.Y, bay.Position.Z);
        toRotation = Vector3.Dot(car.Forward, bay.Forward) >= 0f ? bay.Rotation : bay.Rotation * Rotations.Yaw(180f);
        // Even braking from `speed` covers the way in twice the time that speed alone would take.
        var distance = Vector3.Distance(fromPosition, toPosition);
        seconds = Math.Clamp(2f * distance / MathF.Max(speed, 1e-3f), ShortestSeconds, LongestSeconds);
        elapsed = 0f;
    }

    public void Step(Transform car, float dt)
    {
        elapsed = MathF.Min(elapsed + dt, seconds);
        var t = elapsed / seconds;
        var eased = 1f - (1f - t) * (1f - t);
        car.Position = Vector3.Lerp(fromPosition, toPosition, eased);
        car.Rotation = Quaternion.Slerp(fromRotation, toRotation, eased);
    }

    public void End() => IsParked = false;
}
