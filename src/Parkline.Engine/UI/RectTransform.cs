using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.UI;

/// <summary>
/// Places a UI element on the reference canvas (1280 x 720 units, origin top left, y down). The
/// element's <see cref="Pivot"/> sits at <see cref="Anchor"/> of its parent's rectangle (the nearest
/// ancestor with a RectTransform, else the canvas), moved by <see cref="Offset"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    /// <summary>Point of the parent's rectangle, 0..1 on each axis (0,0 top left; 0.5,0.5 centre).</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of this rectangle placed at the anchor, 0..1 on each axis.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 40f);

    /// <summary>
    /// What the host shows while the pointer rests on this element ("Diamonds"), as a button shows its keys;
    /// empty for nothing. It needs no click of its own: a counter that lets taps through still names itself.
    /// </summary>
    public string HoverName { get; set; } = "";

    /// <summary>True in the frames the pointer is over this element and nothing that catches the pointer lies above it; kept for elements with a <see cref="HoverName"/>.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>When set, the rectangle fills its parent's (anchor, pivot and size are ignored).</summary>
    public bool Stretch { get; set; }

    /// <summary>The rectangle on the canvas: x, y of the top left corner, then width and height.</summary>
    public CanvasRect CanvasRect
    {
        get
        {
            var parent = ParentRect();
            if (Stretch)
                return new CanvasRect(parent.X + Offset.X, parent.Y + Offset.Y, parent.Width, parent.Height);
            var anchorX = parent.X + parent.Width * Anchor.X;
            var anchorY = parent.Y + parent.Height * Anchor.Y;
            return new CanvasRect(anchorX + Offset.X - Size.X * Pivot.X, anchorY + Offset.Y - Size.Y * Pivot.Y, Size.X, Size.Y);
        }
    }

    private CanvasRect ParentRect()
    {
        for (var p = Transform.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<RectTransform>() is { } rect)
                return rect.CanvasRect;
        }
        return new CanvasRect(0, 0, CanvasWidth, CanvasHeight);
    }

    protected internal override void OnActivated() => GameObject.Scene.Rendering.UiChanged();

    protected internal override void OnDeactivated() => GameObject.Scene.Rendering.UiChanged();
}
