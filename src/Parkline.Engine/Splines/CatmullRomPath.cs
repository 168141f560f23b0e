using System.Numerics;

namespace Parkline.Engine.Splines;

/// <summary>
/// A uniform Catmull-Rom curve through waypoints, measured by arc length so that a mover can go at
/// an even speed. Built once; <see cref="Evaluate"/> allocates nothing.
/// </summary>
public sealed class CatmullRomPath
{
    /// <summary>Chords per segment in the arc-length table.</summary>
    public const int SamplesPerSegment = 16;

    private readonly Vector3[] points;
    private readonly float[] lengths;

    /// <summary>Builds the curve through <paramref name="waypoints"/> (at least two), closed back to the first when <paramref name="closed"/>.</summary>
    public CatmullRomPath(ReadOnlySpan<Vector3> waypoints, bool closed)
    {
        if (waypoints.Length < 2)
            throw new ArgumentException("A path needs at least two waypoints.", nameof(waypoints));
        points = waypoints.ToArray();
        Closed = closed;
        SegmentCount = closed ? points.Length : points.Length - 1;
        lengths = new float[SegmentCount * SamplesPerSegment + 1];
        var previous = points[0];
        for (var k = 1; k < lengths.Length; k++)
        {
            var here = Point(k / SamplesPerSegment, (float)(k % SamplesPerSegment) / SamplesPerSegment, k);
            lengths[k] = lengths[k - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    public bool Closed { get; }

    public int SegmentCount { get; }

    public int WaypointCount => points.Length;

    /// <summary>Length of the whole curve in world units.</summary>
    public float Length => lengths[^1];

    /// <summary>Distance along the curve at which waypoint <paramref name="index"/> lies (clamped to the waypoints).</summary>
    public float DistanceAt(int index) => lengths[Math.Clamp(index, 0, SegmentCount) * SamplesPerSegment];

    /// <summary>The point and the unit direction of travel at <paramref name="distance"/> along the curve (clamped to it).</summary>
    public void Evaluate(float distance, out Vector3 position, out Vector3 direction)
    {
        distance = Math.Clamp(distance, 0f, Length);
        var hi = Array.BinarySearch(lengths, distance);
        if (hi < 0)
            hi = ~hi;
        hi = Math.Clamp(hi, 1, lengths.Length - 1);
        var lo = hi - 1;
        var span = lengths[hi] - lengths[lo];
        var fraction = span > 0f ? (distance - lengths[lo]) / span : 0f;
        var segment = Math.Min(lo / SamplesPerSegment, SegmentCount - 1);
        var t = (lo - segment * SamplesPerSegment + fraction) / SamplesPerSegment;
        Weights(segment, out var p0, out var p1, out var p2, out var p3);
        position = CatmullRom(p0, p1, p2, p3, t);
        var tangent = Derivative(p0, p1, p2, p3, t);
        direction = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Vector3.Normalize(p2 - p1);
    }

    private Vector3 Point(int segment, float t, int sample)
    {
        if (sample == lengths.Length - 1)
            return Closed ? points[0] : points[^1];
        Weights(segment, out var p0, out var p1, out var p2, out var p3);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    // Open ends are extended by mirroring their neighbour, so the curve leaves the first waypoint and
    // meets the last one heading straight along the end segments.
    private void Weights(int segment, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        var n = points.Length;
        p1 = points[segment];
        p2 = points[(segment + 1) % n];
        if (Closed)
        {
            p0 = points[(segment - 1 + n) % n];
            p3 = points[(segment + 2) % n];
            return;
        }
        p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        p3 = segment + 2 < n ? points[segment + 2] : 2f * p2 - p1;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Vector3 Derivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (p2 - p0 + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
}
