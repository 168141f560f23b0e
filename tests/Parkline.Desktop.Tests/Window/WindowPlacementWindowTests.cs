using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real window, moved and resized by real X requests, comes back where the player left it.</summary>
public sealed class WindowPlacementWindowTests
{
    [XSessionFact]
    public void MovedAndResizedWindow_OpensThereNextTime_AndFullScreenToo()
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1920, 1080);
        string[] args = ["--frames", "120", "--ads", "off", "--data-dir", folder.Path];

        var first = session.Launch(ProgramRun.ParklineDll, args);
        var window = session.WaitForWindow("Parkline");
        session.Xdotool("windowsize", "--sync", window, "900", "520");
        session.Xdotool("windowmove", "--sync", window, "300", "200");
        XSession.WaitForExit(first);

        var second = session.Launch(ProgramRun.ParklineDll, args);
        window = session.WaitForWindow("Parkline");
        Assert.Equal((300, 200, 900, 520), session.SettledGeometry(window, (300, 200, 900, 520)));
        // Held for a few frames: this test is about the window's place, not about the shortest press.
        session.Xdotool("keydown", "--window", window, "F11", "sleep", "0.2", "keyup", "--window", window, "F11");
        XSession.WaitForExit(second);

        var third = session.Launch(ProgramRun.ParklineDll, [.. args, "--screenshot", folder.File("full.png")]);
        XSession.WaitForExit(third);
        var shot = PngImage.Load(folder.File("full.png"));
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));
        Assert.Contains("\"Width\": 900", File.ReadAllText(folder.File(WindowPlacement.FileName)));
    }
}
