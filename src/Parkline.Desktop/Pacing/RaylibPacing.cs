using Raylib_cs;

namespace Parkline.Desktop.Pacing;

/// <summary>Vsync through the window's swap interval, and raylib's own wait at the end of a frame.</summary>
public sealed class RaylibPacing : IPacingDriver
{
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    public void SetVsync(bool on)
    {
        if (Raylib.IsWindowState(ConfigFlags.VSyncHint) == on)
            return;
        if (on)
        {
            // raylib's SetWindowState toggles full screen whenever its flags differ from the window's there,
            // so the window's own full-screen state goes along.
            Raylib.SetWindowState(ConfigFlags.VSyncHint | (Raylib.IsWindowFullscreen() ? ConfigFlags.FullscreenMode : 0));
        }
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetTargetRate(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);
}
