using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Content;

namespace Parkline.Desktop.Services;

/// <summary>
/// The shell's outside services on the desktop, registered on a loop in one call. The host then ends
/// its frame loop when <see cref="Quit"/> is requested and lets <see cref="Capture"/> write its
/// pictures right after each frame is shown.
/// </summary>
public sealed class DesktopServices
{
    private DesktopServices(DesktopQuit quit, DesktopScreenCapture capture)
    {
        Quit = quit;
        Capture = capture;
    }

    public DesktopQuit Quit { get; }

    public DesktopScreenCapture Capture { get; }

    /// <summary>
    /// Registers links, quitting, capture, the data and gallery folders, the media scan, the clock and
    /// the shell's configuration (read from <see cref="ShellConfig.FileName"/> in the data folder).
    /// Without a usable data folder (null) there are no storage folders, so no picture is kept, and the
    /// shell has its defaults.
    /// </summary>
    public static DesktopServices Register(GameLoop loop, string? dataFolder, bool dataFolderGiven)
    {
        var quit = new DesktopQuit();
        var capture = new DesktopScreenCapture(loop.Logs);
        loop.Services.Set<ILinkOpener>(new DesktopLinkOpener(loop.Logs));
        loop.Services.Set<IQuitService>(quit);
        loop.Services.Set<IScreenCapture>(capture);
        if (dataFolder is not null)
            loop.Services.Set<IStorageFolders>(new DesktopStorageFolders(dataFolder, dataFolderGiven));
        loop.Services.Set<IMediaScanner>(new DesktopMediaScanner());
        loop.Services.Set<IClock>(new SystemClock());
        loop.Services.Set(dataFolder is null ? new ShellConfig() : ShellConfig.Load(Path.Combine(dataFolder, ShellConfig.FileName), loop.Logs));
        return new DesktopServices(quit, capture);
    }
}
