using System.Diagnostics;
using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The player switches to another program in the middle of a level, and comes back.</summary>
public sealed class FocusWindowTests
{
    private static readonly PixelBox ResumeButton = GameLayout.Of("ResumeBtn").Inset(6);

    [XSessionFact]
    public void LosingFocusInALevel_OpensThePause_AndItIsStillOpenWhenThePlayerComesBack()
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720);
        var program = session.Launch(ProgramRun.ParklineDll, "--level", "1", "--ads", "off", "--data-dir", folder.Path, "--report-startup");
        var window = session.WaitForWindow("Parkline");
        session.WaitForOutput(program, "startup.first-frame");
        // With no window manager the window may start without the focus, and the program then says so at once.
        var root = session.Xdotool("search", "--maxdepth", "0", "--name", "");
        Until(() => session.Xdotool("windowfocus", window),
            () => session.CountOutput(program, WindowFocus.BackLine) >= session.CountOutput(program, WindowFocus.LostLine));
        // Time for the level to be in play on a slow machine: the loading screen takes no pause.
        Thread.Sleep(1500);
        var away = session.CountOutput(program, WindowFocus.LostLine) + 1;

        // The root window takes the focus, as a click on the desktop beside the game would.
        Until(() => session.Xdotool("windowfocus", root), () => session.CountOutput(program, WindowFocus.LostLine) >= away);
        Until(() => session.Xdotool("windowfocus", window), () => session.CountOutput(program, WindowFocus.BackLine) >= away);
        Thread.Sleep(500);
        session.Xdotool("key", "--window", window, "f");

        var shot = Path.Combine(folder.Path, "screenshots", "Image1.png");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(shot) && waited.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(100);
        Thread.Sleep(300);
        var image = PngImage.Load(shot);
        // The saved picture may be finer than the window: the box scales with it.
        var resume = ResumeButton.Scaled(image.Width / 1280);
        Assert.True(resume.Count(image, Green) > resume.Area / 2, "no pause dialog after the focus came back");
        XSession.Close(program);
    }

    // A busy machine can let a focus change pass before the window can take it: it is asked again until the program tells.
    private static void Until(Action act, Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            act();
            var tried = Stopwatch.StartNew();
            while (tried.Elapsed < TimeSpan.FromSeconds(2))
            {
                if (done())
                    return;
                Thread.Sleep(50);
            }
        }
        throw new TimeoutException("the program never told of the focus change");
    }

    private static bool Green(byte r, byte g, byte b) => r < 120 && g > 160 && b < 130;
}
