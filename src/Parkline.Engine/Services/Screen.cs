using Parkline.Engine.Loop;
namespace Parkline.Engine.Services;

/// <summary>The running loop's picture size, for scripts.</summary>
public static class Screen
{
    public static int Width => GameLoop.Running.Screen.Width;

    public static int Height => GameLoop.Running.Screen.Height;
}
