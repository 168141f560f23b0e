/*
 * Checks how PanelTiling cuts a panel and its shadow into pieces marked Panel, Shadow or Both, so
 * that no point is painted twice. Each test sets RoundedOutlines; Tile hands its pieces to a
 * Recorder, and a grid of points compares them with what the outlines say of the same point. As
 * that comparison trusts the outlines' own edges, a separate test pins an outline's point count,
 * extent and sides.
 */
using Parkline.Desktop.Rendering;
using Raylib_cs;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class PanelTilingTests
{
    public static TheoryData<string> Pairs => new()
    {
        "a plate over its shadow a little lower",
        "a pressed button shrunk over its resting shadow",
        "a pill over its shadow, their sides crossing",
        "a shadow off to the right, under part of the panel",
        "square corners",
        "a shadow wider than the panel above it",
    };

    // Every point of the two shapes lies in exactly one piece, of the kind its shapes say; no point outside them does.
    [Theory]
    [MemberData(nameof(Pairs))]
    public void CoversEachPointOfPanelAndShadowOnce_InThePieceOfItsKind(string pair)
    {
        var (panelRect, panelRoundness, shadowRect, shadowRoundness) = pair switch
        {
            "a plate over its shadow a little lower" => (new Rectangle(100f, 50f, 760f, 172f), 0.47f, new Rectangle(100f, 59f, 760f, 172f), 0.47f),
            "a pressed button shrunk over its resting shadow" => (new Rectangle(112f, 53.7f, 376f, 116.6f), 0.45f, new Rectangle(100f, 59f, 400f, 124f), 0.42f),
            "a pill over its shadow, their sides crossing" => (new Rectangle(20f, 20f, 180f, 60f), 1f, new Rectangle(20f, 29f, 180f, 60f), 1f),
            "a shadow off to the right, under part of the panel" => (new Rectangle(20f, 20f, 120f, 60f), 0.5f, new Rectangle(60f, 30f, 120f, 60f), 0.5f),
            "square corners" => (new Rectangle(20f, 20f, 80f, 60f), 0f, new Rectangle(26f, 29f, 80f, 60f), 0f),
            "a shadow wider than the panel above it" => (new Rectangle(60f, 20f, 80f, 60f), 0.6f, new Rectangle(20f, 40f, 160f, 60f), 0.3f),
            _ => throw new ArgumentOutOfRangeException(nameof(pair)),
        };
        var panel = new RoundedOutline();
        panel.Set(panelRect, panelRoundness);
        var shadow = new RoundedOutline();
        shadow.Set(shadowRect, shadowRoundness);
        var pieces = new Recorder([]);

        // Tile answers true when it has cut the pair into pieces; for a pair it leaves alone it
        // answers false and sends none.
        Assert.True(new PanelTiling().Tile(panel, shadow, ref pieces));

        var counted = 0;
        // An odd step keeps the sample points off the shapes' straight edges.
        var left = MathF.Min(panelRect.X, shadowRect.X) - 3f;
        var right = MathF.Max(panelRect.X + panelRect.Width, shadowRect.X + shadowRect.Width) + 3f;
        var top = MathF.Min(panelRect.Y, shadowRect.Y) - 3f;
        var bottom = MathF.Max(panelRect.Y + panelRect.Height, shadowRect.Y + shadowRect.Height) + 3f;
        for (var y = top + 0.013f; y < bottom; y += 0.731f)
        {
            for (var x = left + 0.029f; x < right; x += 0.677f)
            {
                var inPanel = Inside(panel, x, y);
                var inShadow = Inside(shadow, x, y);
                // Skipped before the pieces are asked, since rounding could put such a point on
                // the other side of an edge than the outline does.
                if (NearEdge(panel, x, y) || NearEdge(shadow, x, y))
                    continue;
                // Gathers all the pieces that hold the point, not just the first, so that an
                // overlap shows as 2 hits and a gap as 0.
                var hits = pieces.List.Where(p => p.Contains(x, y)).ToList();
                if (!inPanel && !inShadow)
                {
                    Assert.True(hits.Count == 0, $"({x}, {y}) is in neither shape but in {hits.Count} pieces");
                    continue;
                }
                var kind = inPanel && inShadow ? PanelPiece.Both : inPanel ? PanelPiece.Panel : PanelPiece.Shadow;
                Assert.True(hits.Count == 1, $"({x}, {y}), a {kind} point, lies in {hits.Count} pieces");
                Assert.Equal(kind, hits[0].Kind);
                counted++;
            }
        }
        // Without this the test would pass with nothing checked, were the samples all outside the
        // shapes or skipped as too near an edge.
        Assert.True(counted > 1000, $"only {counted} points were inside the shapes");
    }

    [Fact]
    public void LeavesAPairWithNoStraightStretchInCommon_ToBeDrawnAsTwoLayers()
    {
        // The panel ends at x = 100 and the shadow starts at x = 140, though they share the rows
        // from 30 to 80. No piece may have been sent before Tile answers false, or a caller that
        // then draws two layers would paint that part twice.
        var panel = new RoundedOutline();
        panel.Set(new Rectangle(20f, 20f, 80f, 60f), 0.5f);
        var shadow = new RoundedOutline();
        shadow.Set(new Rectangle(140f, 30f, 80f, 60f), 0.5f);
        var pieces = new Recorder([]);

        Assert.False(new PanelTiling().Tile(panel, shadow, ref pieces));
        Assert.Empty(pieces.List);
    }

    [Fact]
    public void RoundedOutline_RunsTopToBottom_WithRaylibsCornerCount()
    {
        var outline = new RoundedOutline();

        // raylib gives a 60-pixel corner ceil(2 pi / acos(2 (1 - 0.5 / 60)^2 - 1)) / 4 = 6 segments: 7 points a corner.
        outline.Set(new Rectangle(10f, 20f, 300f, 120f), 1f);

        // Each side is a list of its own through two corners: 2 x 7 = 14 points.
        Assert.Equal(14, outline.Count);
        Assert.Equal(20f, outline.Top, 3);
        Assert.Equal(140f, outline.Bottom, 3);
        for (var i = 1; i < outline.Count; i++)
        {
            Assert.True(outline.LeftY[i] >= outline.LeftY[i - 1] && outline.RightY[i] >= outline.RightY[i - 1], $"point {i} goes up");
        }
        // Index 6 ends the upper corner and index 7 starts the lower one. With a radius of 60 in a
        // height of 120 the corners meet halfway down, so both points lie on the shape's outermost
        // sides, x = 10 and x = 10 + 300.
        Assert.Equal(10f, outline.LeftX[6], 3);
        Assert.Equal(310f, outline.RightX[7], 3);
    }

    private static bool Inside(RoundedOutline outline, float x, float y)
    {
        // Asked first, so that an edge is looked up only for a row the outline reaches.
        if (!outline.Covers(y))
            return false;
        return x > outline.LeftAt(outline.LeftEdge(y), y) && x < outline.RightAt(outline.RightEdge(y), y);
    }

    // Points within a hair of an outline may go either way when rounded.
    private static bool NearEdge(RoundedOutline outline, float x, float y)
    {
        // A point is near when a shift of 0.01 left and right, or up and down, gives two different
        // answers.
        const float Hair = 0.01f;
        return Inside(outline, x - Hair, y) != Inside(outline, x + Hair, y) || Inside(outline, x, y - Hair) != Inside(outline, x, y + Hair);
    }

    /// <summary>
    /// A trapezoid with level top and bottom and straight, possibly slanting sides.
    /// </summary>
    private readonly record struct Piece(PanelPiece Kind, float Top, float Bottom, float TopLeft, float TopRight, float BottomLeft, float BottomRight)
    {
        public bool Contains(float x, float y)
        {
            // Past this check Bottom is greater than Top, so the division below cannot be by zero.
            if (y <= Top || y >= Bottom)
                return false;
            // The sides are interpolated by height: from TopLeft 4 to BottomLeft 0, halfway down
            // gives t = 0.5 and a left side at 2.
            var t = (y - Top) / (Bottom - Top);
            return x > TopLeft + (BottomLeft - TopLeft) * t && x < TopRight + (BottomRight - TopRight) * t;
        }
    }

    private readonly record struct Recorder(List<Piece> List) : IPanelPieces
    {
        public void Piece(PanelPiece piece, float top, float bottom, float topLeft, float topRight, float bottomLeft, float bottomRight) =>
            List.Add(new Piece(piece, top, bottom, topLeft, topRight, bottomLeft, bottomRight));
    }
}
