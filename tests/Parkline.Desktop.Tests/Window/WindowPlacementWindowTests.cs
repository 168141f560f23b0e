using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The real window, moved and resized by real X requests and closed as a logout closes it, comes back where
/// the player left it.
/// </summary>
public sealed class WindowPlacementWindowTests
{
    [XSessionTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovedAndResizedWindow_OpensThereNextTime_AndFullScreenToo(bool windowManager)
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1920, 1080, windowManager);
        // The first frame's report says the window is placed and the loop runs: only then does the test act on it.
        string[] args = ["--ads", "off", "--data-dir", folder.Path, "--report-startup"];

        var first = session.Launch(ProgramRun.ParklineDll, args);
        var window = session.WaitForWindow("Parkline");
        session.WaitForOutput(first, "startup.first-frame");
        session.Xdotool("windowsize", "--sync", window, "900", "520");
        session.Xdotool("windowmove", "--sync", window, "300", "200");
        // A window manager puts its frame at the place asked for, and the window inside it.
        Thread.Sleep(300);
        var left = session.Geometry(window);
        Assert.Equal((900, 520), (left.Width, left.Height));
        Assert.InRange(left.X - 300, 0, 30);
        Assert.InRange(left.Y - 200, 0, 30);
        XSession.Close(first);

        var second = session.Launch(ProgramRun.ParklineDll, args);
        window = session.WaitForWindow("Parkline");
        session.WaitForOutput(second, "startup.first-frame");
        Assert.Equal(left, session.SettledGeometry(window, left));
        // Held for a few frames: this test is about the window's place, not about the shortest press.
        session.Xdotool("keydown", "--window", window, "F11", "sleep", "0.2", "keyup", "--window", window, "F11", "sleep", "0.3");
        XSession.Close(second);

        var third = session.Launch(ProgramRun.ParklineDll, [.. args, "--frames", "30", "--screenshot", folder.File("full.png")]);
        XSession.WaitForExit(third);
        var shot = PngImage.Load(folder.File("full.png"));
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));
        // Opened and closed in full screen, it still keeps the windowed place to come back to, not the monitor's corner.
        var kept = File.ReadAllText(folder.File(WindowPlacement.FileName));
        Assert.Contains("\"X\": 300", kept);
        Assert.Contains("\"Y\": 200", kept);
        Assert.Contains("\"Width\": 900", kept);
    }
}
