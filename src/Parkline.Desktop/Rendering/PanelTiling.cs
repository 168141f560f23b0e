namespace Parkline.Desktop.Rendering;

/// <summary>Which of two stacked shapes a piece of <see cref="PanelTiling"/> lies in.</summary>
public enum PanelPiece
{
    /// <summary>In the panel only.</summary>
    Panel,

    /// <summary>In the shadow only.</summary>
    Shadow,

    /// <summary>In both: the panel over its shadow.</summary>
    Both,
}

/// <summary>Takes the pieces of a tiling: trapezoids with horizontal top and bottom edges.</summary>
public interface IPanelPieces
{
    void Piece(PanelPiece piece, float top, float bottom, float topLeft, float topRight, float bottomLeft, float bottomRight);
}

/// <summary>
/// Cuts a panel and the shadow under it into pieces that cover each pixel of the two once: drawing
/// a see-through panel over its shadow as two layers blends every pixel of the overlap twice, the
/// pieces blend it once with the two colours stacked.
/// </summary>
/// <remarks>
/// Between the corners, where both shapes have straight tops and bottoms, the two are rectangles and
/// make at most three pieces. Each side column holding the corners is cut into row bands where either
/// outline turns or where the two cross, so in each band every edge is one straight line. Pieces stay
/// few and narrow: the software rasteriser pays for every screen tile a triangle touches.
/// </remarks>
public sealed class PanelTiling
{
    private float[] rows = new float[64];

    /// <summary>Tiles the pair; false, with nothing given, when they share no straight stretch (the caller draws them as two layers).</summary>
    public bool Tile<TPieces>(RoundedOutline panel, RoundedOutline shadow, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        var left = MathF.Max(panel.LeftX[0], shadow.LeftX[0]);
        var right = MathF.Min(panel.RightX[0], shadow.RightX[0]);
        if (right <= left)
            return false;
        Column(panel, shadow, left, right, ref pieces);
        Side(panel, shadow, left, rightSide: false, ref pieces);
        Side(panel, shadow, right, rightSide: true, ref pieces);
        return true;
    }

    // The stretch between the columns, where both shapes are rectangles.
    private static void Column<TPieces>(RoundedOutline panel, RoundedOutline shadow, float left, float right, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        var bothTop = MathF.Max(panel.Top, shadow.Top);
        var bothBottom = MathF.Min(panel.Bottom, shadow.Bottom);
        if (bothBottom <= bothTop)
        {
            Rectangle(PanelPiece.Panel, panel.Top, panel.Bottom, left, right, ref pieces);
            Rectangle(PanelPiece.Shadow, shadow.Top, shadow.Bottom, left, right, ref pieces);
            return;
        }
        Rectangle(panel.Top < shadow.Top ? PanelPiece.Panel : PanelPiece.Shadow, MathF.Min(panel.Top, shadow.Top), bothTop, left, right, ref pieces);
        Rectangle(PanelPiece.Both, bothTop, bothBottom, left, right, ref pieces);
        Rectangle(panel.Bottom > shadow.Bottom ? PanelPiece.Panel : PanelPiece.Shadow, bothBottom, MathF.Max(panel.Bottom, shadow.Bottom), left, right, ref pieces);
    }

    private static void Rectangle<TPieces>(PanelPiece piece, float top, float bottom, float left, float right, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        if (bottom > top)
            pieces.Piece(piece, top, bottom, left, right, left, right);
    }

    // One side's column, from the outlines' edges to the straight stretch that starts at inner.
    private void Side<TPieces>(RoundedOutline panel, RoundedOutline shadow, float inner, bool rightSide, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        var count = Rows(rightSide ? panel.RightY : panel.LeftY, rightSide ? shadow.RightY : shadow.LeftY);
        for (var i = 0; i + 1 < count; i++)
        {
            var top = rows[i];
            var bottom = rows[i + 1];
            if (bottom <= top)
                continue;
            var band = new Band(panel, shadow, (top + bottom) * 0.5f, rightSide);
            if (!band.HasPanel && !band.HasShadow)
                continue;
            var cross = band.Crossing(top, bottom);
            if (cross > top && cross < bottom)
            {
                Emit(band, top, cross, inner, ref pieces);
                Emit(band, cross, bottom, inner, ref pieces);
            }
            else
            {
                Emit(band, top, bottom, inner, ref pieces);
            }
        }
    }

    private int Rows(ReadOnlySpan<float> panelSide, ReadOnlySpan<float> shadowSide)
    {
        var count = panelSide.Length + shadowSide.Length;
        if (rows.Length < count)
            rows = new float[Math.Max(count, rows.Length * 2)];
        panelSide.CopyTo(rows);
        shadowSide.CopyTo(rows.AsSpan(panelSide.Length));
        rows.AsSpan(0, count).Sort();
        return count;
    }

    // A band's pieces between the outline edges (outer) and the straight stretch (inner). Edges are
    // measured as distances in from the outside, so both sides read alike.
    private static void Emit<TPieces>(in Band band, float top, float bottom, float inner, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        var (panelTop, shadowTop) = band.At(top);
        var (panelBottom, shadowBottom) = band.At(bottom);
        var (panelMiddle, shadowMiddle) = band.At((top + bottom) * 0.5f);
        if (!band.HasShadow)
        {
            Piece(band, PanelPiece.Panel, top, bottom, panelTop, panelBottom, inner, inner, ref pieces);
            return;
        }
        if (!band.HasPanel)
        {
            Piece(band, PanelPiece.Shadow, top, bottom, shadowTop, shadowBottom, inner, inner, ref pieces);
            return;
        }
        // The outer of the two edges starts a piece of its shape alone, up to the inner edge; from
        // there both lie over the row. The order holds across the band, since the edges do not cross inside it.
        var panelOutside = band.Outward(panelMiddle, shadowMiddle);
        var outerTop = panelOutside ? panelTop : shadowTop;
        var outerBottom = panelOutside ? panelBottom : shadowBottom;
        var innerTop = panelOutside ? shadowTop : panelTop;
        var innerBottom = panelOutside ? shadowBottom : panelBottom;
        Piece(band, panelOutside ? PanelPiece.Panel : PanelPiece.Shadow, top, bottom, outerTop, outerBottom, innerTop, innerBottom, ref pieces);
        Piece(band, PanelPiece.Both, top, bottom, innerTop, innerBottom, inner, inner, ref pieces);
    }

    // A piece from edge "from" to edge "to", both as seen from the band's side.
    private static void Piece<TPieces>(in Band band, PanelPiece piece, float top, float bottom, float fromTop, float fromBottom, float toTop, float toBottom, ref TPieces pieces)
        where TPieces : struct, IPanelPieces
    {
        if (!band.Outward(fromTop, toTop) && !band.Outward(fromBottom, toBottom))
            return;
        if (band.RightSide)
            pieces.Piece(piece, top, bottom, toTop, fromTop, toBottom, fromBottom);
        else
            pieces.Piece(piece, top, bottom, fromTop, toTop, fromBottom, toBottom);
    }

    // One row band of one side: the edge of each outline that spans it, found from the band's middle row.
    private readonly struct Band
    {
        private readonly RoundedOutline panel;
        private readonly RoundedOutline shadow;
        private readonly int panelEdge;
        private readonly int shadowEdge;

        public Band(RoundedOutline panel, RoundedOutline shadow, float middle, bool rightSide)
        {
            this.panel = panel;
            this.shadow = shadow;
            RightSide = rightSide;
            HasPanel = panel.Covers(middle);
            HasShadow = shadow.Covers(middle);
            panelEdge = !HasPanel ? 0 : rightSide ? panel.RightEdge(middle) : panel.LeftEdge(middle);
            shadowEdge = !HasShadow ? 0 : rightSide ? shadow.RightEdge(middle) : shadow.LeftEdge(middle);
        }

        public bool RightSide { get; }

        public bool HasPanel { get; }

        public bool HasShadow { get; }

        public (float Panel, float Shadow) At(float y) => (
            !HasPanel ? 0f : RightSide ? panel.RightAt(panelEdge, y) : panel.LeftAt(panelEdge, y),
            !HasShadow ? 0f : RightSide ? shadow.RightAt(shadowEdge, y) : shadow.LeftAt(shadowEdge, y));

        /// <summary>Whether x lies further out (away from the straight stretch) than than.</summary>
        public bool Outward(float x, float than) => RightSide ? x > than : x < than;

        /// <summary>The row where the panel's and the shadow's edge cross inside the band, if they do.</summary>
        public float Crossing(float top, float bottom)
        {
            if (!HasPanel || !HasShadow)
                return top;
            var (panelTop, shadowTop) = At(top);
            var (panelBottom, shadowBottom) = At(bottom);
            var gapTop = panelTop - shadowTop;
            var gapBottom = panelBottom - shadowBottom;
            return gapTop * gapBottom >= 0f ? top : top + (bottom - top) * (gapTop / (gapTop - gapBottom));
        }
    }
}
