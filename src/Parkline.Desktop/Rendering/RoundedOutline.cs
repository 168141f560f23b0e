using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A rounded rectangle's left and right edges, top to bottom, through the corner points raylib's own
/// rounded rectangle uses (same radius, same number of segments, same angles): a shape tiled from
/// them covers the pixels raylib's would.
/// </summary>
public sealed class RoundedOutline
{
    // raylib's bound on how far a corner's chord may fall inside its arc, in pixels.
    private const float SmoothCircleErrorRate = 0.5f;
    private const float DegreesToRadians = MathF.PI / 180f;
    private float[] leftX = new float[32];
    private float[] leftY = new float[32];
    private float[] rightX = new float[32];
    private float[] rightY = new float[32];

    /// <summary>Points on each side; the sides' points pair up by index only at the top and bottom.</summary>
    public int Count { get; private set; }

    public float Top => Count == 0 ? 0f : MathF.Min(leftY[0], rightY[0]);

    public float Bottom => Count == 0 ? 0f : MathF.Max(leftY[Count - 1], rightY[Count - 1]);

    public ReadOnlySpan<float> LeftX => leftX.AsSpan(0, Count);

    public ReadOnlySpan<float> LeftY => leftY.AsSpan(0, Count);

    public ReadOnlySpan<float> RightX => rightX.AsSpan(0, Count);

    public ReadOnlySpan<float> RightY => rightY.AsSpan(0, Count);

    /// <summary>The outline of <c>DrawRectangleRounded(rect, roundness, 0, ...)</c>.</summary>
    public void Set(Rectangle rect, float roundness)
    {
        if (roundness <= 0f || rect.Width < 1f || rect.Height < 1f)
        {
            SetPlain(rect);
            return;
        }
        roundness = MathF.Min(roundness, 1f);
        var radius = rect.Width > rect.Height ? rect.Height * roundness / 2f : rect.Width * roundness / 2f;
        if (radius <= 0f)
        {
            SetPlain(rect);
            return;
        }
        var segments = Segments(radius);
        var perCorner = segments + 1;
        Ensure(2 * perCorner);
        Count = 2 * perCorner;
        var left = rect.X + radius;
        var right = rect.X + rect.Width - radius;
        var top = rect.Y + radius;
        var bottom = rect.Y + rect.Height - radius;
        // raylib walks each corner clockwise on screen from these angles; the left side is read against
        // its walk, so both sides run top to bottom.
        Corner(180f, left, top, radius, segments, leftX, leftY, 0, reversed: true);
        Corner(90f, left, bottom, radius, segments, leftX, leftY, perCorner, reversed: true);
        Corner(270f, right, top, radius, segments, rightX, rightY, 0, reversed: false);
        Corner(0f, right, bottom, radius, segments, rightX, rightY, perCorner, reversed: false);
        // Where the sides' arcs meet, sines of whole turns can step back up by a few millionths of a pixel.
        for (var i = 1; i < Count; i++)
        {
            leftY[i] = MathF.Max(leftY[i], leftY[i - 1]);
            rightY[i] = MathF.Max(rightY[i], rightY[i - 1]);
        }
    }

    /// <summary>Whether the row at <paramref name="y"/> crosses the shape.</summary>
    public bool Covers(float y) => Count > 0 && y > Top && y < Bottom;

    /// <summary>The index of the left side's edge that spans <paramref name="y"/>.</summary>
    public int LeftEdge(float y) => Edge(leftY, y);

    public int RightEdge(float y) => Edge(rightY, y);

    /// <summary>Where the left side's edge <paramref name="edge"/> (or its line) is at row <paramref name="y"/>.</summary>
    public float LeftAt(int edge, float y) => At(leftX, leftY, edge, y);

    public float RightAt(int edge, float y) => At(rightX, rightY, edge, y);

    private void SetPlain(Rectangle rect)
    {
        Count = 2;
        leftX[0] = leftX[1] = rect.X;
        rightX[0] = rightX[1] = rect.X + rect.Width;
        leftY[0] = rightY[0] = rect.Y;
        leftY[1] = rightY[1] = rect.Y + rect.Height;
    }

    // raylib's rule for the corners' segment count when none is asked for.
    private static int Segments(float radius)
    {
        var th = MathF.Acos(2f * MathF.Pow(1f - SmoothCircleErrorRate / radius, 2f) - 1f);
        var quarter = MathF.Ceiling(2f * MathF.PI / th) / 4f;
        // C's cast of an infinite or NaN quarter gives INT_MIN, which raylib turns into 4.
        var segments = float.IsFinite(quarter) ? (int)quarter : 0;
        return segments <= 0 ? 4 : segments;
    }

    // Angles advance as raylib's do: two steps at a time, the odd point one step past, so every point
    // lands on the same float.
    private static void Corner(float start, float centerX, float centerY, float radius, int segments, float[] xs, float[] ys, int first, bool reversed)
    {
        var step = 90f / segments;
        var angle = start;
        for (var j = 0; j <= segments; j += 2)
        {
            Point(angle, j);
            if (j + 1 <= segments)
                Point(angle + step, j + 1);
            angle += step * 2f;
        }

        void Point(float degrees, int index)
        {
            var at = first + (reversed ? segments - index : index);
            xs[at] = centerX + MathF.Cos(DegreesToRadians * degrees) * radius;
            ys[at] = centerY + MathF.Sin(DegreesToRadians * degrees) * radius;
        }
    }

    private int Edge(float[] ys, float y)
    {
        for (var i = 0; i < Count - 2; i++)
        {
            if (y < ys[i + 1])
                return i;
        }
        return Count - 2;
    }

    private static float At(float[] xs, float[] ys, int edge, float y)
    {
        var y0 = ys[edge];
        var y1 = ys[edge + 1];
        if (y == y1)
            return xs[edge + 1];
        if (y1 <= y0)
            return xs[edge];
        return xs[edge] + (xs[edge + 1] - xs[edge]) * ((y - y0) / (y1 - y0));
    }

    private void Ensure(int count)
    {
        if (leftX.Length >= count)
            return;
        var size = Math.Max(count, leftX.Length * 2);
        leftX = new float[size];
        leftY = new float[size];
        rightX = new float[size];
        rightY = new float[size];
    }
}
