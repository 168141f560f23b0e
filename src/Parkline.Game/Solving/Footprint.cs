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

    private float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));
}
