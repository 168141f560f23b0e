using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// Eases a car that has just parked from where its bay's trigger stopped it onto the bay's own place,
/// lined up with the bay: nose in, or nose out when it came in backwards through the bay's end, so
/// it never spins round. Allocates nothing.
/// </summary>
internal struct BaySettle
{
    public const float Seconds = 0.4f;

    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private Vector3 toPosition;
    private Quaternion toRotation;
    private float elapsed;
    private bool leftBay;

    /// <summary>The bay the car stands parked in, from its parking until it moves on its own again.</summary>
    public GameObject? Bay { get; private set; }

    /// <summary>True while the car is still sliding into place.</summary>
    public readonly bool IsSliding => Bay is not null && elapsed < Seconds;

    public void Begin(Transform car, GameObject bayObject)
    {
        var bay = bayObject.Transform;
        Bay = bayObject;
        fromPosition = car.Position;
        fromRotation = car.Rotation;
        // The car keeps its own height; only its place on the ground and its heading change.
        toPosition = new Vector3(bay.Position.X, fromPosition.Y, bay.Position.Z);
        toRotation = Vector3.Dot(car.Forward, bay.Forward) >= 0f ? bay.Rotation : bay.Rotation * Rotations.Yaw(180f);
        elapsed = 0f;
        leftBay = false;
    }

    public void Step(Transform car, float dt)
    {
        elapsed = MathF.Min(elapsed + dt, Seconds);
        var t = elapsed / Seconds;
        // Smoothstep: it starts with the car's own stop and comes to rest without a jolt.
        var eased = t * t * (3f - 2f * t);
        car.Position = Vector3.Lerp(fromPosition, toPosition, eased);
        car.Rotation = Quaternion.Slerp(fromRotation, toRotation, eased);
    }

    /// <summary>The slide can swing a car that came in crosswise off the trigger for a moment.</summary>
    public void NoteExit(GameObject bay) => leftBay |= bay == Bay;

    /// <summary>True when entering <paramref name="bay"/> is only the slide bringing the car back over its trigger, not a new parking.</summary>
    public bool IsReentry(GameObject bay)
    {
        var again = leftBay && bay == Bay;
        leftBay = false;
        return again;
    }

    public void End() => Bay = null;
}
