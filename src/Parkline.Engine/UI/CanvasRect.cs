using System.Numerics;

namespace Parkline.Engine.UI;

/// <summary>A rectangle on the reference canvas: top left corner, width, height.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}
