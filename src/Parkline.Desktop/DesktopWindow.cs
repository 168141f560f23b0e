using Raylib_cs;

namespace Parkline.Desktop;

/// <summary>The program's one window: opened resizable with vsync, closed on dispose.</summary>
public sealed class DesktopWindow : IDisposable
{
    private DesktopWindow()
    {
    }

    /// <summary>The window's drawable size in pixels (in full screen, larger than raylib's screen size).</summary>
    public static (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>True once the player has closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null after saying why it could not.</summary>
    public static DesktopWindow? Open(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Parkline");
        if (!Raylib.IsWindowReady())
        {
            ConsoleLog.Error("Parkline: the window could not be opened (no usable display or OpenGL 3.3 driver)");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return new DesktopWindow();
    }

    /// <summary>F11 switches between a window and full screen.</summary>
    public static void ToggleFullscreenOnKey()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleFullscreen();
    }

    public void Dispose() => Raylib.CloseWindow();
}
