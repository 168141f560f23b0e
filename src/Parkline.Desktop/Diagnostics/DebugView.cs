using System.Globalization;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// The F3 view: frame rate, frame time and what the scene holds, refreshed twice a second, on a plate
/// as wide as its line, both at the player's text size.
/// </summary>
public sealed class DebugView(FontFace face)
{
    private const double RefreshSeconds = 0.5;
    private const float FontSize = 18f;
    private const float Margin = 12f;
    private const float Height = 30f;
    private const float Inset = 10f;
    // The plate widens in steps, so it keeps its width while the numbers on it change.
    private const float WidthStep = 40f;
    private static readonly Color PlateColor = new(0f, 0f, 0f, 0.6f);
    private string line = "";
    private double since;
    private int frames;

    public bool Visible { get; set; }

    /// <summary>The line as last fitted onto the plate.</summary>
    public DrawnLabel Label { get; } = new(face, FontSize, Color.White, TextAnchor.MiddleLeft);

    /// <summary>The plate of the last <see cref="Fit"/>, in canvas units.</summary>
    public CanvasRect Plate { get; private set; }

    /// <summary>Fits <paramref name="text"/> onto a plate at <paramref name="textScale"/>.</summary>
    public void Fit(string text, float textScale)
    {
        var inset = Inset * textScale;
        var step = WidthStep * textScale;
        var width = MathF.Ceiling((Label.WidthAt(text, FontSize * textScale) + 2f * inset) / step) * step;
        Plate = new CanvasRect(Margin, Margin, width, Height * textScale);
        Label.Fit(text, textScale, Plate with { X = Plate.X + inset, Width = Plate.Width - 2f * inset });
    }

    public void Draw(GameLoop loop, UiPainter painter)
    {
        frames++;
        since += loop.Time.UnscaledDeltaTime;
        if (!Visible)
            return;
        if (since >= RefreshSeconds || line.Length == 0)
        {
            var rendering = loop.Scenes.Active.Rendering;
            var milliseconds = frames > 0 ? since * 1000.0 / frames : 0.0;
            line = string.Create(CultureInfo.InvariantCulture,
                $"{milliseconds:0.0} ms  |  meshes {rendering.Meshes.Count}  lines {rendering.Lines.Count}  quality {loop.Quality.Level}");
            since = 0;
            frames = 0;
        }
        var textScale = TextScale.Of(loop).Factor;
        Fit(line, textScale);
        painter.Panel(Plate, PlateColor, 6f * textScale);
        Label.Draw(painter);
    }
}
