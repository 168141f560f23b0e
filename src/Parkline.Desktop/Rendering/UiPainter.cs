using System.Numerics;
using Parkline.Desktop.Windowing;
using Parkline.Engine.UI;
using Raylib_cs;
using EngineColor = Parkline.Engine.Rendering.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws UI shapes and text given in canvas units (1280 x 720) into the letterboxed picture, so the UI
/// scales with the window. Used by the scene's UI pass and by overlays drawn above it.
/// </summary>
public sealed class UiPainter
{
    /// <summary>A line's step down, in font sizes.</summary>
    public const float LineHeight = 1.2f;
    private readonly RoundedOutline panelOutline = new();
    private readonly RoundedOutline shadowOutline = new();
    private readonly PanelTiling tiling = new();
    private PictureFrame frame;
    private int renderHeight;

    public UiPainter(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
        Icons = new IconPainter(this);
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public IconPainter Icons { get; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    public void Begin(PictureFrame picture, int windowRenderHeight)
    {
        frame = picture;
        renderHeight = windowRenderHeight;
        Scale = picture.Scale;
    }

    public Vector2 ToScreen(Vector2 canvas) => new(frame.X + canvas.X * Scale, frame.Y + canvas.Y * Scale);

    public Rectangle ToScreen(CanvasRect rect) =>
        new(frame.X + rect.X * Scale, frame.Y + rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);

    public void Panel(CanvasRect rect, EngineColor color, float cornerRadius)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var screen = ToScreen(rect);
        // Taken from canvas sizes, which is enough because roundness is a ratio and Scale would
        // cancel out.
        var roundness = Roundness(rect, cornerRadius);
        if (roundness <= 0f)
            Raylib.DrawRectangleRec(screen, Colors.ToRay(color));
        else
            Raylib.DrawRectangleRounded(screen, roundness, 0, Colors.ToRay(color));
    }

    /// <summary>
    /// A panel over its shadow, both rounded alike. The two are cut into pieces drawn once each, the
    /// overlap in the two colours stacked, so the pixels under a see-through panel blend once, not twice.
    /// </summary>
    public void Panel(CanvasRect rect, EngineColor color, float cornerRadius, CanvasRect shadowRect, EngineColor shadowColor)
    {
        if (shadowColor.A <= 0f || shadowRect.Width <= 0f || shadowRect.Height <= 0f)
        {
            Panel(rect, color, cornerRadius);
            return;
        }
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            Panel(shadowRect, shadowColor, cornerRadius);
            return;
        }
        panelOutline.Set(ToScreen(rect), Roundness(rect, cornerRadius));
        shadowOutline.Set(ToScreen(shadowRect), Roundness(shadowRect, cornerRadius));
        var pieces = new RaylibPieces(Colors.ToRay(color), Colors.ToRay(shadowColor), Colors.ToRay(Colors.Stack(shadowColor, color)));
        if (!tiling.Tile(panelOutline, shadowOutline, ref pieces))
        {
            Panel(shadowRect, shadowColor, cornerRadius);
            Panel(rect, color, cornerRadius);
        }
    }

    public void Outline(CanvasRect rect, EngineColor color, float cornerRadius, float thickness = 3f)
    {
        if (color.A <= 0f)
            return;
        var screen = ToScreen(rect);
        var roundness = Roundness(rect, cornerRadius);
        // The one-pixel floor keeps thin outlines visible in a small window: 3 units at a scale of
        // 0.25 would be only 0.75 pixels.
        Raylib.DrawRectangleRoundedLinesEx(screen, roundness, 0, Math.Max(thickness * Scale, 1f), Colors.ToRay(color));
    }

    /// <summary>A pie filled clockwise from the top, for radial fills.</summary>
    public void Pie(CanvasRect rect, EngineColor color, float fill)
    {
        if (fill <= 0f || color.A <= 0f)
            return;
        var centre = ToScreen(rect.Center);
        // The shorter side sets the radius, so the pie stays a circle in an oblong rectangle. A
        // fill of 0.25 sweeps from -90 to 0 degrees in 16 segments.
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f * Scale;
        // raylib measures angles clockwise on screen from +X, so the top is -90 degrees.
        Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * fill, Math.Max(8, (int)(64 * fill)), Colors.ToRay(color));
    }

    /// <summary>Limits drawing to the rectangle until <see cref="Unclip"/>.</summary>
    public void Clip(CanvasRect rect)
    {
        // raylib queues shapes, so those queued earlier must be drawn now or the new scissor would
        // cut them too.
        Rlgl.DrawRenderBatchActive();
        var screen = ToScreen(rect);
        // Edges round outwards so partly covered pixels stay in: 10.4 to 20.2 becomes x = 10 and w
        // = 11.
        var x = (int)MathF.Floor(screen.X);
        var y = (int)MathF.Floor(screen.Y);
        var w = (int)MathF.Ceiling(screen.X + screen.Width) - x;
        var h = (int)MathF.Ceiling(screen.Y + screen.Height) - y;
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom: with a render height of 720, y = 100 and h = 50
        // give 570. A second Clip replaces the first, so clips do not nest.
        Rlgl.Scissor(x, renderHeight - (y + h), Math.Max(w, 0), Math.Max(h, 0));
    }

    public void Unclip()
    {
        // Draws what was queued under the clip while the scissor still applies.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws a laid-out label inside the rectangle with the given alignment.</summary>
    public void Text(CanvasRect rect, TextLayout layout, FontFace face, float fontSize, EngineColor color, TextAnchor anchor, bool shadow)
    {
        if (layout.LineCount == 0 || color.A <= 0f)
            return;
        var size = fontSize * Scale;
        var scale = size / face.BaseSize;
        var lineStep = size * LineHeight;
        var blockHeight = FittedLabel.BlockHeight(layout.LineCount, size);
        var box = ToScreen(rect);
        var top = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.Y + box.Height - blockHeight,
            _ => box.Y + (box.Height - blockHeight) * 0.5f,
        };
        var shadowColor = Colors.ToRay(new EngineColor(0f, 0f, 0f, 0.45f * color.A));
        var offset = MathF.Max(1f, size * 0.06f);
        var tint = Colors.ToRay(color);
        for (var i = 0; i < layout.LineCount; i++)
        {
            ref readonly var line = ref layout[i];
            var width = line.BaseWidth * scale;
            var left = anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.X + box.Width - width,
                _ => box.X + (box.Width - width) * 0.5f,
            };
            // Whole pixels keep small text from smearing across two pixel rows.
            var position = new Vector2(MathF.Round(left), MathF.Round(top + i * lineStep));
            unsafe
            {
                fixed (byte* bytes = layout.Utf8)
                {
                    var utf8 = (sbyte*)bytes + line.Start;
                    if (shadow)
                        Raylib.DrawTextEx(face.Font, utf8, position + new Vector2(offset, offset), size, 0f, shadowColor);
                    Raylib.DrawTextEx(face.Font, utf8, position, size, 0f, tint);
                }
            }
        }
    }

    /// <summary>
    /// raylib wants the radius as a share of half the shorter side: 8 on a 200 x 40 rectangle gives
    /// 0.4, and 20 or more gives fully round ends.
    /// </summary>
    private static float Roundness(CanvasRect rect, float cornerRadius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * cornerRadius / shorter, 0f, 1f);
    }
}
