using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// A box on the ground seen from above: centre (x, z), half extents along its own x and z, turned by
/// <see cref="Heading"/> degrees as the game turns its objects (forward is local -z).
/// </summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 Half, float Heading)
{
    public Vector2 AxisX => new(MathF.Cos(Radians), -MathF.Sin(Radians));

    public Vector2 AxisZ => new(MathF.Sin(Radians), MathF.Cos(Radians));

    private float Radians => Heading * MathF.PI / 180f;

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
    public float Distance(in Footprint other)
    {
        if (Separation(other) <= 0f)
            return 0f;
        var least = float.PositiveInfinity;
        Span<Vector2> mine = stackalloc Vector2[4];
        Span<Vector2> theirs = stackalloc Vector2[4];
        Corners(mine);
        other.Corners(theirs);
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                least = MathF.Min(least, ToSegment(mine[i], theirs[j], theirs[(j + 1) % 4]));
                least = MathF.Min(least, ToSegment(theirs[i], mine[j], mine[(j + 1) % 4]));
            }
        }
        return least;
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

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }

    private float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));
}
