namespace Parkline.Engine.Services;

/// <summary>The picture the game draws into, in pixels (the letterboxed 16:9 area of the window).</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;
}
