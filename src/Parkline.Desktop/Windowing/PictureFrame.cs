using System.Numerics;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// The 16:9 picture inside a window of any shape: the largest such rectangle, centred, in whole
/// render pixels; the rest of the window is black bars.
/// </summary>
public readonly record struct PictureFrame(int X, int Y, int Width, int Height)
{
    public const float Aspect = 16f / 9f;

    public static PictureFrame Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        var width = windowWidth;
        var height = (int)MathF.Round(width / Aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Min((int)MathF.Round(height * Aspect), windowWidth);
        }
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        return new PictureFrame((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Canvas units (1280 x 720) to picture pixels.</summary>
    public float Scale => Height / 720f;

    /// <summary>A window point (render pixels) as a picture pixel, origin at the picture's top left.</summary>
    public Vector2 ToPicture(Vector2 window) => new(window.X - X, window.Y - Y);
}
