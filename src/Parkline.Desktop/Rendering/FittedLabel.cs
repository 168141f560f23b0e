using Parkline.Engine.UI;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A label laid out at its own size times the player's text scale. Where the larger text would spill
/// out of the label's box, or break into more lines, it comes back towards its own size until it
/// fits, never below it: large text keeps every screen's layout. Worked out again only when the text, its size, the scale or the
/// box changes.
/// </summary>
public sealed class FittedLabel
{
    // Each try down is this much smaller than the last; a few tries reach the label's own size.
    private const float ShrinkStep = 0.96f;
    private string? text;
    private FontFace? face;
    private float fontSize;
    private float factor;
    private float width;
    private float height;

    public TextLayout Layout { get; } = new();

    /// <summary>The size the label is drawn at, in canvas units, for the last <see cref="Fit"/>.</summary>
    public float Size { get; private set; }

    /// <summary>False when even the label's own size spills out of its box.</summary>
    public bool InsideBox { get; private set; } = true;

    /// <summary>Lays the label out for its box; returns true when that changed anything.</summary>
    public bool Fit(string value, FontFace font, float ownSize, float scale, CanvasRect box)
    {
        if (string.Equals(value, text, StringComparison.Ordinal) && font == face && ownSize == fontSize && scale == factor
            && box.Width == width && box.Height == height)
            return false;
        text = value;
        face = font;
        fontSize = ownSize;
        factor = scale;
        width = box.Width;
        height = box.Height;
        // A caption on one line stays on one: growing may not break it into more lines than its own size needs.
        Layout.Update(value, font, ownSize, box.Width);
        var ownLines = Layout.LineCount;
        var size = ownSize * scale;
        Layout.Update(value, font, size, box.Width);
        while (size > ownSize && (Layout.LineCount > ownLines || !Fits(Layout, font, size, box)))
        {
            size = Math.Max(ownSize, size * ShrinkStep);
            Layout.Update(value, font, size, box.Width);
        }
        Size = size;
        InsideBox = Fits(Layout, font, size, box);
        return true;
    }

    /// <summary>Whether every line is as narrow as the box and the lines together no taller than it.</summary>
    public static bool Fits(TextLayout layout, FontFace font, float size, CanvasRect box)
    {
        var scale = size / font.BaseSize;
        for (var i = 0; i < layout.LineCount; i++)
        {
            if (layout[i].BaseWidth * scale > box.Width)
                return false;
        }
        return BlockHeight(layout.LineCount, size) <= box.Height;
    }

    public static float BlockHeight(int lines, float size) => lines == 0 ? 0f : size * UiPainter.LineHeight * (lines - 1) + size;
}
