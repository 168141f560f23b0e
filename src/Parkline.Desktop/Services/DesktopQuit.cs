using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>Quitting on the desktop: the host's frame loop ends when <see cref="Requested"/> is set and closes the window.</summary>
public sealed class DesktopQuit : IQuitService
{
    public bool Requested { get; private set; }

    public void Quit() => Requested = true;
}
