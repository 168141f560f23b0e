namespace Parkline.Desktop.Windowing;

/// <summary>Whether a window can be opened at all, asked before raylib tries (and aborts noisily).</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "Parkline: no display found (set DISPLAY or run under xvfb-run)";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
