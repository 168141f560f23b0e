using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// A box on the ground seen from above: centre (x, z), half extents along its own x and z, turned by
/// <see cref="Heading"/> degrees as the game turns its objects (forward is local -z).
/// </summary>
internal readonly record struct Footprint
{
    public Footprint(Vector2 center, Vector2 half, float heading)
    {
        Center = center;
        Half = half;
        Heading = heading;
        // The search measures boxes against each other millions of times: the turn is worked out once.
        var radians = heading * MathF.PI / 180f;
        AxisX = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        AxisZ = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    public Vector2 Center { get; init; }

    public Vector2 Half { get; init; }

    public float Heading { get; }

    public Vector2 AxisX { get; }

    public Vector2 AxisZ { get; }

    public Footprint Grown(float margin) => this with { Half = Half + new Vector2(margin) };

    /// <summary>
    /// How far apart the two boxes are along the axis that separates them best: positive when they are
    /// apart (exact along a side's normal, less for corner to corner), negative when they overlap.
    /// </summary>
    public float Separation(in Footprint other)
    {
        Span<Vector2> axes = [AxisX, AxisZ, other.AxisX, other.AxisZ];
        var between = other.Center - Center;
        var best = float.NegativeInfinity;
        foreach (var axis in axes)
        {
            var gap = MathF.Abs(Vector2.Dot(between, axis)) - Reach(axis) - other.Reach(axis);
            best = MathF.Max(best, gap);
        }
        return best;
    }

    public bool Overlaps(in Footprint other) => Separation(other) < 0f;

    /// <summary>The shortest distance between the two boxes' outlines; 0 when they touch or overlap.</summary>
    public float Distance(in Footprint other) => Closest(other).Length;

    /// <summary>The shortest line from this box's outline to the other's; of length 0 when they touch or overlap.</summary>
    public (Vector2 From, Vector2 To, float Length) Closest(in Footprint other)
    {
        if (Separation(other) <= 0f)
            return (Center, Center, 0f);
        var best = (From: Center, To: other.Center, Length: float.PositiveInfinity);
        Span<Vector2> mine = stackalloc Vector2[4];
        Span<Vector2> theirs = stackalloc Vector2[4];
        Corners(mine);
        other.Corners(theirs);
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                var onTheirs = OnSegment(mine[i], theirs[j], theirs[(j + 1) % 4]);
                if (Vector2.Distance(mine[i], onTheirs) < best.Length)
                    best = (mine[i], onTheirs, Vector2.Distance(mine[i], onTheirs));
                var onMine = OnSegment(theirs[i], mine[j], mine[(j + 1) % 4]);
                if (Vector2.Distance(theirs[i], onMine) < best.Length)
                    best = (onMine, theirs[i], Vector2.Distance(theirs[i], onMine));
            }
        }
        return best;
    }

    /// <summary>How far the point is from the box; 0 inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        var local = point - Center;
        var outX = MathF.Max(MathF.Abs(Vector2.Dot(local, AxisX)) - Half.X, 0f);
        var outZ = MathF.Max(MathF.Abs(Vector2.Dot(local, AxisZ)) - Half.Y, 0f);
        return MathF.Sqrt(outX * outX + outZ * outZ);
    }

    private void Corners(Span<Vector2> corners)
    {
        var x = AxisX * Half.X;
        var z = AxisZ * Half.Y;
        corners[0] = Center - x - z;
        corners[1] = Center + x - z;
        corners[2] = Center + x + z;
        corners[3] = Center - x + z;
    }

    private static Vector2 OnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return a + along * t;
    }

    private float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));
}
