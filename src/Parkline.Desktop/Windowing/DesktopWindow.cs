using System.Runtime.InteropServices;
using Parkline.Engine.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// The program's one window: opened resizable with vsync where the player left it last time, and its place
/// saved again when it closes.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The windowed place, remembered on the way into full screen, where the window goes back to.</summary>
    private static WindowPlacement windowed;

    private static volatile bool terminated;

    private readonly string? placementPath;
    private readonly ILog log;
    private WindowPlacement? saved;
    private bool shown;

    // Ctrl+C in a terminal and a session's logout close the window as its close button does, so its place is kept.
    private readonly PosixSignalRegistration[] closeSignals =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Close),
    ];

    private DesktopWindow(string? placementPath, ILog log)
    {
        this.placementPath = placementPath;
        this.log = log;
    }

    /// <summary>The window's drawable size in pixels (in full screen, larger than raylib's screen size).</summary>
    public static (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>True once the player has closed the window.</summary>
    public static bool CloseRequested => terminated || Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window hidden, or returns null when it could not; <see cref="Show"/> shows it.
    /// Without a size of its own (null) it takes the place saved in <paramref name="placementPath"/>,
    /// brought onto the monitors there are now; with no path (no usable data folder) the place is
    /// neither read nor kept.
    /// </summary>
    public static DesktopWindow? Open((int Width, int Height)? size, string? placementPath, ILog log)
    {
        var saved = size is null && placementPath is not null ? WindowPlacement.Load(placementPath, log) : null;
        var (width, height) = size ?? (saved is { } place ? (place.Width, place.Height) : (1280, 720));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Parkline");
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return new DesktopWindow(placementPath, log) { saved = saved };
    }

    /// <summary>Shows the window where it was left last time; from then on its place is kept when it closes.</summary>
    public void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (saved is { } placement)
            Restore(placement.FitTo(Monitors()));
        // Opened in full screen, the window's place now is the monitor's; the windowed place is the one restored.
        if (!Raylib.IsWindowFullscreen())
            windowed = Current(fullscreen: false);
        shown = true;
    }

    /// <summary>Switches between a window and full screen (the program does it on F11).</summary>
    public static void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
            windowed = Current(fullscreen: false);
        Raylib.ToggleFullscreen();
    }

    public void Dispose()
    {
        foreach (var signal in closeSignals)
            signal.Dispose();
        // A resize the loop has not polled yet is the window's size too.
        Raylib.PollInputEvents();
        var fullscreen = Raylib.IsWindowFullscreen();
        if (shown && placementPath is not null)
            (fullscreen ? windowed with { Fullscreen = true } : Current(fullscreen: false)).Save(placementPath, log);
        Raylib.CloseWindow();
    }

    private static void Restore(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            windowed = placement with { Fullscreen = false };
            Raylib.ToggleFullscreen();
        }
    }

    private static void Close(PosixSignalContext signal)
    {
        signal.Cancel = true;
        terminated = true;
        ExitDeadline.Start();
    }

    private static WindowPlacement Current(bool fullscreen)
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
