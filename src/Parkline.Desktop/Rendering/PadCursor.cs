using System.Numerics;
using Parkline.Engine.UI;
using EngineColor = Parkline.Engine.Rendering.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>The controller's pointer, drawn above everything: a ring round the point that presses, with a dot on it.</summary>
public static class PadCursor
{
    private const float Ring = 34f;
    private const float Dot = 8f;
    private static readonly EngineColor Fill = EngineColor.FromBytes(255, 255, 255, 90);
    private static readonly EngineColor Edge = EngineColor.FromBytes(20, 24, 40, 230);

    /// <summary>Draws it at <paramref name="canvasPoint"/>, in canvas units.</summary>
    public static void Draw(UiPainter painter, Vector2 canvasPoint)
    {
        var ring = Around(canvasPoint, Ring);
        painter.Panel(ring, Fill, Ring / 2f);
        painter.Outline(ring, Edge, Ring / 2f, 4f);
        painter.Outline(Around(canvasPoint, Ring - 6f), EngineColor.White, (Ring - 6f) / 2f, 2f);
        painter.Panel(Around(canvasPoint, Dot), Edge, Dot / 2f);
    }

    private static CanvasRect Around(Vector2 centre, float size) => new(centre.X - size / 2f, centre.Y - size / 2f, size, size);
}
