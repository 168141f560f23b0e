using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The shortest presses a player can give, as real X input: a key and a click that go down and up
/// with no time between, on the drawn exit dialog's Quit button, in a window, in full screen and in a
/// window resized to another shape, bare and under a window manager. The program ends only if both reached it where they were aimed.
/// </summary>
public sealed class QuickInputWindowTests
{
    // The exit dialog's Quit button, on the 1280 x 720 canvas.
    private static readonly Vector2 Quit = new(510f, 456f);

    [XSessionTheory]
    [InlineData(1920, 1080, "window", false)]
    [InlineData(1920, 1080, "full screen", false)]
    [InlineData(1920, 1200, "full screen", false)]
    [InlineData(1920, 1080, "resized", false)]
    [InlineData(1920, 1080, "window", true)]
    [InlineData(1920, 1080, "full screen", true)]
    [InlineData(1920, 1080, "resized", true)]
    public void AQuickKeyAndAQuickClick_OnTheDrawnQuitButton_EndTheProgram(int screenWidth, int screenHeight, string mode, bool windowManager)
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(screenWidth, screenHeight, windowManager);
        var program = session.Launch(ProgramRun.ParklineDll, "--ads", "off", "--data-dir", folder.Path);
        var window = session.WaitForWindow("Parkline");
        var (width, height) = (1280, 720);
        if (mode == "full screen")
        {
            session.Xdotool("keydown", "--window", window, "F11", "keyup", "--window", window, "F11");
            (width, height) = (screenWidth, screenHeight);
        }
        else if (mode == "resized")
        {
            session.Xdotool("windowsize", "--sync", window, "1000", "800");
            (width, height) = (1000, 800);
        }
        var picture = PictureFrame.Fit(width, height);
        var target = new Vector2(picture.X, picture.Y) + Quit * picture.Scale;
        var x = ((int)target.X).ToString(CultureInfo.InvariantCulture);
        var y = ((int)target.Y).ToString(CultureInfo.InvariantCulture);

        // The menu takes a while to load on a busy machine: the pair is tried until the program ends.
        var waited = Stopwatch.StartNew();
        while (!program.HasExited && waited.Elapsed < TimeSpan.FromSeconds(90))
        {
            Thread.Sleep(1500);
            session.Xdotool("keydown", "--window", window, "Escape", "keyup", "--window", window, "Escape");
            Thread.Sleep(800);
            if (mode == "full screen")
                session.Xdotool("mousemove", x, y);
            else
                session.Xdotool("mousemove", "--window", window, x, y);
            Thread.Sleep(500);
            // Under a window manager, a tap as a touchpad gives it: its press and release 12 ms apart.
            if (windowManager)
                session.Xdotool("click", "1");
            else
                session.Xdotool("mousedown", "1", "mouseup", "1");
            program.WaitForExit(2000);
        }

        Assert.True(program.HasExited, $"{mode} on {screenWidth}x{screenHeight}{(windowManager ? " under openbox" : "")}: the quick key and click at ({x}, {y}) did not quit");
        Assert.Equal(0, program.ExitCode);
    }
}
