using System.Numerics;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;

namespace Parkline.Engine.UI;

/// <summary>Where a world point shows on the canvas, seen through a camera into the running picture.</summary>
public static class CanvasProjection
{
    /// <summary>
    /// The canvas point of <paramref name="world"/>; false when the point lies behind the camera or
    /// past its far plane, where the point means nothing.
    /// </summary>
    public static bool TryWorldToCanvas(Camera camera, Vector3 world, ScreenState screen, out Vector2 point)
    {
        var pixel = camera.WorldToScreenPoint(world, screen.Width, screen.Height);
        point = new Vector2(pixel.X * RectTransform.CanvasWidth / screen.Width, pixel.Y * RectTransform.CanvasHeight / screen.Height);
        return pixel.Z is >= 0f and <= 1f;
    }
}
