using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real pointer, moved by X, resting on the menu's coin counter: the counter names itself as a button shows its keys.</summary>
public sealed class HoverNameWindowTests
{
    [XSessionFact]
    public void TheMenusCoinCounter_NamesItselfOnHover_AndOnlyThen()
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720);
        var program = session.Launch(ProgramRun.ParklineDll, "--ads", "off", "--data-dir", folder.Path, "--report-startup");
        var window = session.WaitForWindow("Parkline");
        session.WaitForOutput(program, "startup.first-frame");
        var counter = GameLayout.Of("Coins");
        // The name's cap sits on the counter's top edge, over the sky above it.
        var above = counter with { Top = Math.Max(counter.Top - 18, 0), Bottom = counter.Top, Left = counter.Right - 100 };

        var away = Shot(session, window, folder, 640, 700, 1);
        var over = Shot(session, window, folder, (counter.Left + counter.Right) / 2, (counter.Top + counter.Bottom) / 2, 2);
        XSession.Close(program);

        // F saves the picture at twice the window's size.
        var inAway = above.Fitted(away).Count(away, IsCap);
        var inOver = above.Fitted(over).Count(over, IsCap);
        Assert.True(inAway < 150, $"{inAway} cap pixels above the counter with the pointer away");
        Assert.True(inOver > 1200, $"only {inOver} cap pixels above the counter with the pointer on it");
    }

    // F saves the picture the game draws; the file's number is the shot's.
    private static PngImage Shot(XSession session, string window, TempFolder folder, int x, int y, int number)
    {
        session.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.6");
        session.Xdotool("keydown", "--window", window, "f", "sleep", "0.1", "keyup", "--window", window, "f", "sleep", "0.6");
        var file = Path.Combine(folder.Path, "screenshots", $"Image{number}.png");
        for (var waited = 0; !File.Exists(file) && waited < 50; waited++)
            Thread.Sleep(100);
        Thread.Sleep(200);
        return PngImage.Load(file);
    }

    private static bool IsCap(byte r, byte g, byte b) => r < 60 && g < 60 && b < 90;
}
