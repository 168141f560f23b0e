using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The pause's ad card in the real window, answered with real X keys: Escape closes it, but not in its first two seconds.</summary>
public sealed class AdCardKeysWindowTests
{
    [XSessionFact]
    public void Escape_ClosesTheCard_OnlyOnceItsTwoSecondsAreOver()
    {
        using var folder = new TempFolder();
        // Four levels done: the network's caps let the pause's video through.
        File.WriteAllText(folder.File("settings.json"),
            "{ \"AlreadyRated\": 1, \"Hand\": 2, \"LevelRecord1\": 1, \"LevelRecord2\": 1, \"LevelRecord3\": 1, \"LevelRecord4\": 1 }");
        using var session = XSession.Start(1280, 720);
        var program = session.Launch(ProgramRun.ParklineDll, "--ads", "on", "--data-dir", folder.Path, "--report-startup");
        var window = session.WaitForWindow("Parkline");
        // The menu starts the network as it comes up; its video is ready two seconds later.
        session.WaitForOutput(program, "Local ad network started");
        Thread.Sleep(3000);
        var play = GameLayout.Of("Play");
        session.Xdotool("mousemove", "--window", window, $"{(play.Left + play.Right) / 2}", $"{(play.Top + play.Bottom) / 2}", "sleep", "0.3",
            "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "1.5");
        Press(session, window, "p");
        session.WaitForOutput(program, "Local ad network: showing");

        // Under the card the game takes no keys: F saves nothing while the card stays.
        Press(session, window, "Escape");
        Press(session, window, "f");
        var early = folder.File(Path.Combine("screenshots", "Image1.png"));
        Thread.Sleep(800);
        var closedEarly = File.Exists(early);
        Thread.Sleep(2000);
        Press(session, window, "Escape");
        Press(session, window, "f");
        for (var waited = 0; !File.Exists(early) && waited < 50; waited++)
            Thread.Sleep(100);
        XSession.Close(program);

        Assert.False(closedEarly, "Escape closed the card in its first two seconds");
        Assert.True(File.Exists(early), "Escape after two seconds did not close the card");
    }

    private static void Press(XSession session, string window, string key) =>
        session.Xdotool("keydown", "--window", window, key, "sleep", "0.1", "keyup", "--window", window, key, "sleep", "0.2");
}
