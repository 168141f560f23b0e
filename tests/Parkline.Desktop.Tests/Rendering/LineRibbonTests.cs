/*
 * Checks LineRibbon.Build by sampling. The triangles it sends to a Recorder are flattened to X and
 * Z, a fine grid of points is laid over the line and a margin around it, and each point's distance
 * to the line, worked out here without the ribbon, says whether a triangle must cover it. A second
 * test counts triangles instead, to hold down the cost of long straight rows.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class LineRibbonTests
{
    private const float Half = 0.15f;

    // A round cap or wedge is a polygon inside its circle: its edge falls short of the circle by this much at most.
    private static readonly float Chord = Half * (1f - MathF.Cos(MathF.PI / LineRibbon.CircleSegments));

    public static TheoryData<string> Lines => new()
    {
        "one point",
        "a straight row of points",
        "a bend to the left",
        "a bend to the right",
        "a hairpin",
        "a full U-turn",
        "a zigzag of stretches shorter than the width",
        "a point given twice",
        "a loop that crosses itself",
    };

    // What is drawn is what lies within half the width of the line: every point well inside is covered, none outside is.
    [Theory]
    [MemberData(nameof(Lines))]
    public void CoversWhatLiesWithinHalfTheWidth_AndNothingElse(string name)
    {
        var points = Points(name);
        // Recorder is a struct passed by ref, but its list is a reference: what Build adds is seen
        // here even through a copy.
        var sink = new Recorder([]);

        LineRibbon.Build(points, Half, ref sink);

        var (min, max) = Bounds(points);
        // The margin of 0.3 is twice Half, so points clearly outside the ribbon are sampled on
        // every side too. The Y of min and max holds the world's Z.
        for (var z = min.Y - 0.3f + 0.0013f; z < max.Y + 0.3f; z += 0.0131f)
        {
            for (var x = min.X - 0.3f + 0.0029f; x < max.X + 0.3f; x += 0.0127f)
            {
                var at = new Vector2(x, z);
                var distance = Distance(points, at);
                var covered = sink.Triangles.Any(t => Inside(t, at));
                // Between the two limits nothing is asserted: there the flat sides of a round cap,
                // or rounding, may decide either way. The outer limit is 0.15 + 0.001 = 0.151.
                if (distance < Half - Chord - 1e-3f)
                    Assert.True(covered, $"{name}: ({x}, {z}) is {distance} from the line and not covered");
                if (distance > Half + 1e-3f)
                    Assert.False(covered, $"{name}: ({x}, {z}) is {distance} from the line and covered");
            }
        }
    }

    // Points in a straight row add no triangles: a drawn path is mostly such rows.
    [Fact]
    public void AStraightRowOfPoints_CostsNoMoreThanItsTwoEnds()
    {
        var ends = new Recorder([]);
        var row = new Recorder([]);

        LineRibbon.Build([new Vector3(0f, 0f, 0f), new Vector3(5f, 0f, 2f)], Half, ref ends);
        LineRibbon.Build(Enumerable.Range(0, 51).Select(i => new Vector3(i * 0.1f, 0f, i * 0.04f)).ToArray(), Half, ref row);

        // 51 points make 50 stretches of two triangles each. The two-point line already counts one
        // stretch, so its 2 come off: ends + 98. A single extra triangle at a joint breaks the
        // equality.
        Assert.Equal(ends.Triangles.Count + 50 * 2 - 2, row.Triangles.Count);
    }

    private static Vector3[] Points(string name) => name switch
    {
        "one point" => [new(1f, 0f, 1f)],
        "a straight row of points" => [new(0f, 0f, 0f), new(0.5f, 0f, 0.2f), new(1f, 0f, 0.4f), new(1.5f, 0f, 0.6f)],
        "a bend to the left" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f)],
        "a bend to the right" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1.3f, 0f, -1f)],
        "a hairpin" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 0.12f)],
        "a full U-turn" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0.2f, 0f, 0f)],
        "a zigzag of stretches shorter than the width" => [new(0f, 0f, 0f), new(0.1f, 0f, 0.1f), new(0.2f, 0f, 0f), new(0.3f, 0f, 0.1f), new(0.4f, 0f, 0f)],
        "a point given twice" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f)],
        "a loop that crosses itself" => [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0.5f, 0f, 1f), new(0.5f, 0f, -0.5f)],
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static (Vector2 Min, Vector2 Max) Bounds(Vector3[] points) =>
        (new Vector2(points.Min(p => p.X), points.Min(p => p.Z)), new Vector2(points.Max(p => p.X), points.Max(p => p.Z)));

    private static float Distance(Vector3[] points, Vector2 at)
    {
        // Starting from the first point also serves a line of one point, for which the loop never
        // runs.
        var nearest = Vector2.Distance(Flat(points[0]), at);
        for (var i = 1; i < points.Length; i++)
        {
            var (a, b) = (Flat(points[i - 1]), Flat(points[i]));
            var along = b - a;
            // A point given twice makes a stretch of no length, and 0 / 0 would give NaN, which
            // fails both comparisons in the test and so would check nothing. Otherwise t is
            // clamped to the stretch: from (0, 0) to (1, 0), the point (1.3, 0.4) gives 1.3, held
            // to 1, and a distance of 0.5.
            var t = along == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(at - a, along) / along.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(a + along * t, at));
        }
        return nearest;
    }

    private static bool Inside((Vector2 A, Vector2 B, Vector2 C) t, Vector2 p)
    {
        // The sign tells on which side of a to b the point lies. All three signs agreeing means
        // inside, whichever way the triangle winds, and a point on an edge counts as inside.
        static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (ab, bc, ca) = (Edge(t.A, t.B, p), Edge(t.B, t.C, p), Edge(t.C, t.A, p));
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private readonly struct Recorder(List<(Vector2, Vector2, Vector2)> triangles) : ITriangleSink
    {
        public List<(Vector2 A, Vector2 B, Vector2 C)> Triangles => triangles;

        public void Triangle(Vector3 a, Vector3 b, Vector3 c) => triangles.Add((Flat(a), Flat(b), Flat(c)));
    }
}
