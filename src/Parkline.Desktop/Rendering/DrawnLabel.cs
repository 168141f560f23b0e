using Parkline.Engine.UI;
using EngineColor = Parkline.Engine.Rendering.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A label the program draws itself, outside the scene's UI (a key cap, the ad card's words, the F3
/// line): its face, its own size and its colour, fitted into a box at the player's text size by the
/// same <see cref="FittedLabel"/> the scene's labels use.
/// </summary>
public sealed class DrawnLabel(FontFace face, float ownSize, EngineColor color, TextAnchor anchor = TextAnchor.MiddleCenter)
{
    private readonly FittedLabel fitted = new();

    /// <summary>The text of the last <see cref="Fit"/>.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The box of the last <see cref="Fit"/>, in canvas units.</summary>
    public CanvasRect Box { get; private set; }

    /// <summary>The size it is drawn at: its own size times the text scale, or less where the box is too small.</summary>
    public float Size => fitted.Size;

    /// <summary>False when even its own size spills out of its box.</summary>
    public bool InsideBox => fitted.InsideBox;

    /// <summary>The width of <paramref name="text"/> on one line at <paramref name="size"/>, in canvas units.</summary>
    public float WidthAt(string text, float size) => face.Measure(text) * size / face.BaseSize;

    public void Fit(string text, float textScale, CanvasRect box)
    {
        Text = text;
        Box = box;
        fitted.Fit(text, face, ownSize, textScale, box);
    }

    public void Draw(UiPainter painter) => painter.Text(Box, fitted.Layout, face, fitted.Size, color, anchor, shadow: false);
}
