using System.Globalization;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Desktop.Diagnostics;

/// <summary>The F3 view: frame rate, frame time and what the scene holds, refreshed twice a second.</summary>
public sealed class DebugView(UiPainter painter, FontFace face)
{
    private const double RefreshSeconds = 0.5;
    private static readonly CanvasRect Box = new(12f, 12f, 520f, 30f);
    private readonly TextLayout layout = new();
    private string line = "";
    private double since;
    private int frames;

    public bool Visible { get; set; }

    public void Draw(GameLoop loop)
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
        painter.Panel(Box, new Color(0f, 0f, 0f, 0.6f), 6f);
        layout.Update(line, face, 18f, 0f);
        painter.Text(Box with { X = Box.X + 10f, Width = Box.Width - 20f }, layout, face, 18f, Color.White, TextAnchor.MiddleLeft, false);
    }
}
