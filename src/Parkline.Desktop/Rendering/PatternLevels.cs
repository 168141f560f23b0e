using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The one level of each pattern's mip chain that the whole picture samples this frame, picked from
/// how much ground a pixel covers. Letting GL pick a level per pixel made software GL work out
/// derivatives and a level for every pixel it shaded, which cost more than reading the pattern; looking
/// down on the lot, every pixel covers about as much ground, so one level serves them all. Where the
/// ground's scale changes much over the picture (the road seen along its length), GL still picks for
/// everything but the ground, which <see cref="GroundBands"/> draws a band of rows at a time.
/// </summary>
public static class PatternLevels
{
    // Beyond this ratio between the ground under the picture's top and under its bottom, one level would blur the near ground or make the far ground shimmer.
    private const float MostUneven = 2f;

    /// <summary>
    /// World units of ground (y = 0) across a pixel at the picture's centre, from the engine's view
    /// times projection (row vectors, depth 0 at near and 1 at far); NaN where the picture's top,
    /// centre or bottom sees no ground, or the ground's scale changes too much between them.
    /// </summary>
    public static float EvenGroundPerPixel(Matrix4x4 viewProjection, int width, int height)
    {
        if (width <= 0 || height <= 0 || !Matrix4x4.Invert(viewProjection, out var unproject))
            return float.NaN;
        var top = GroundPerPixel(unproject, width, height, new Vector2(0f, 0.9f));
        var centre = GroundPerPixel(unproject, width, height, Vector2.Zero);
        var bottom = GroundPerPixel(unproject, width, height, new Vector2(0f, -0.9f));
        var (least, most) = (MathF.Min(top, MathF.Min(centre, bottom)), MathF.Max(top, MathF.Max(centre, bottom)));
        // NaN fails the comparison too.
        return most <= least * MostUneven ? centre : float.NaN;
    }

    /// <summary>The level whose texels come closest to one per pixel, as GL's nearest-level choice rounds.</summary>
    public static int Choose(float texelsPerPixel, int levels)
    {
        // Also false for NaN: no footprint, no reason to leave the sharpest level.
        if (!(texelsPerPixel > 1f))
            return 0;
        return Math.Clamp((int)MathF.Floor(MathF.Log2(texelsPerPixel) + 0.5f), 0, levels - 1);
    }

    /// <summary>The longer side of a pixel's footprint on the ground at a point of the picture (-1..1 across and up), from the inverse of view times projection; NaN where it sees no ground.</summary>
    public static float GroundPerPixel(Matrix4x4 unproject, int width, int height, Vector2 at)
    {
        var centre = Ground(unproject, at);
        var across = Ground(unproject, at + new Vector2(2f / width, 0f));
        var up = Ground(unproject, at + new Vector2(0f, 2f / height));
        return MathF.Max(Vector3.Distance(centre, across), Vector3.Distance(centre, up));
    }

    // Where the line of sight through a point of the picture meets the ground; NaN when it does not, going away from the camera.
    private static Vector3 Ground(Matrix4x4 unproject, Vector2 at)
    {
        var near = Vector4.Transform(new Vector4(at, 0f, 1f), unproject);
        var far = Vector4.Transform(new Vector4(at, 1f, 1f), unproject);
        var from = new Vector3(near.X, near.Y, near.Z) / near.W;
        var to = new Vector3(far.X, far.Y, far.Z) / far.W;
        var drop = from.Y - to.Y;
        if (!(drop > 0f) || from.Y < 0f)
            return new Vector3(float.NaN);
        return Vector3.Lerp(from, to, from.Y / drop);
    }
}
