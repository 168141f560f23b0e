using Parkline.Desktop.Input;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Desktop.Tests.Showcase;

/// <summary>A stand-in ad card: covers the picture and blocks the game for a span of frames.</summary>
internal sealed class ShowcaseAdCard(int blockFrom, int blockTo) : IOverlay
{
    public static readonly Color CardColor = new(0.55f, 0.1f, 0.6f);
    private static readonly CanvasRect Canvas = new(0f, 0f, RectTransform.CanvasWidth, RectTransform.CanvasHeight);
    private int updates;
    private int frame = -1;

    /// <summary>True in frames FROM to TO - 1, counting the first frame as 0.</summary>
    public bool Blocking => frame >= blockFrom && frame < blockTo;

    public void Update(float realDelta, OverlayPointer pointer) => frame = updates++;

    public void Draw(UiPainter painter)
    {
        if (Blocking)
            painter.Panel(Canvas, CardColor, 0f);
    }
}
