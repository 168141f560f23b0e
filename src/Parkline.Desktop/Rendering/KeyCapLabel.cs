using Parkline.Engine.UI;
using EngineColor = Parkline.Engine.Rendering.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The keys of the button under the pointer (or of the focused one), on a small cap astride its top
/// right corner: it covers the button's own edge rather than the text a dialog puts above the button.
/// The cap grows with the player's text size.
/// </summary>
public sealed class KeyCapLabel(FontFace bold)
{
    private const float FontSize = 22f;
    private const float Height = 30f;
    private const float Padding = 20f;
    private const float Margin = 4f;
    public static readonly EngineColor CapColor = EngineColor.FromBytes(20, 24, 40, 230);

    public DrawnLabel Label { get; } = new(bold, FontSize, EngineColor.White);

    /// <summary>Places the cap for <paramref name="keys"/> beside <paramref name="button"/>, kept inside the canvas.</summary>
    public void Fit(string keys, float textScale, CanvasRect button)
    {
        var width = Label.WidthAt(keys, FontSize * textScale) + Padding * textScale;
        var height = Height * textScale;
        var x = Math.Clamp(button.X + button.Width - width + Padding / 2f, Margin, RectTransform.CanvasWidth - width - Margin);
        var y = Math.Max(button.Y - height * 0.6f, Margin);
        Label.Fit(keys, textScale, new CanvasRect(x, y, width, height));
    }

    public void Draw(UiPainter painter, string keys, float textScale, CanvasRect button)
    {
        Fit(keys, textScale, button);
        painter.Panel(Label.Box, CapColor, 8f * textScale);
        Label.Draw(painter);
    }
}
