using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>Takes the triangles of a <see cref="LineRibbon"/>.</summary>
public interface ITriangleSink
{
    void Triangle(Vector3 a, Vector3 b, Vector3 c);
}

/// <summary>
/// Cuts a line lying on the ground into triangles that cover what lies within half its width of it:
/// a ribbon along each stretch, a round cap at each end, and at each bend only the wedge that opens on
/// its outer side. The inner side is already under both ribbons, and a drawn path is mostly points in
/// a straight row, so a full disc at every point cost software GL ten times the triangles it showed.
/// </summary>
public static class LineRibbon
{
    /// <summary>Segments in a whole circle; a bend uses as many of them as its angle spans, at least one.</summary>
    public const int CircleSegments = 12;

    private const float Step = MathF.Tau / CircleSegments;

    // Shorter stretches have no direction to speak of; their points are taken as one.
    private const float Shortest = 1e-5f;

    // A bend sharper than straight by less than this (a sine) opens no wedge worth a triangle.
    private const float Straight = 1e-4f;

    public static void Build<TSink>(ReadOnlySpan<Vector3> points, float half, ref TSink sink)
        where TSink : struct, ITriangleSink
    {
        if (points.IsEmpty)
            return;
        var last = points[0];
        Fan(last, new Vector2(half, 0f), MathF.Tau, ref sink);
        var heading = Vector2.Zero;
        for (var i = 1; i < points.Length; i++)
        {
            var next = points[i];
            var along = new Vector2(next.X - last.X, next.Z - last.Z);
            var length = along.Length();
            if (length < Shortest)
                continue;
            var direction = along / length;
            if (heading != Vector2.Zero)
                Bend(last, heading, direction, half, ref sink);
            var side = new Vector3(-direction.Y, 0f, direction.X) * half;
            sink.Triangle(last + side, next + side, next - side);
            sink.Triangle(last + side, next - side, last - side);
            heading = direction;
            last = next;
        }
        if (heading != Vector2.Zero)
            Fan(last, new Vector2(half, 0f), MathF.Tau, ref sink);
    }

    // The wedge between the two ribbons' edges on the side the line turns away from.
    private static void Bend<TSink>(Vector3 at, Vector2 from, Vector2 to, float half, ref TSink sink)
        where TSink : struct, ITriangleSink
    {
        var turn = from.X * to.Y - from.Y * to.X;
        var cosine = Vector2.Dot(from, to);
        if (MathF.Abs(turn) < Straight && cosine > 0f)
            return;
        // Turning towards the side vector leaves the gap on the other side; a full U-turn picks one.
        var outward = turn > 0f ? -1f : 1f;
        var start = new Vector2(-from.Y, from.X) * (half * outward);
        var angle = MathF.Acos(Math.Clamp(cosine, -1f, 1f));
        Fan(at, start, angle * (turn > 0f ? 1f : -1f), ref sink);
    }

    // Triangles round the centre from the spoke <paramref name="start"/> through <paramref name="sweep"/> radians (negative: the other way).
    private static void Fan<TSink>(Vector3 centre, Vector2 start, float sweep, ref TSink sink)
        where TSink : struct, ITriangleSink
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / Step - 1e-3f));
        var previous = start;
        for (var k = 1; k <= steps; k++)
        {
            var (sin, cos) = MathF.SinCos(sweep * k / steps);
            var spoke = new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
            sink.Triangle(centre, centre + new Vector3(previous.X, 0f, previous.Y), centre + new Vector3(spoke.X, 0f, spoke.Y));
            previous = spoke;
        }
    }
}
