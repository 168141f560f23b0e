using System.Globalization;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// A new player's first six levels with ads on, as the player met them: a pause in each level and an
/// Escape on the menu before each, every card closed as soon as it may be. The cards the network shows are counted.
/// </summary>
public sealed class AdCardsWindowTests
{
    private const string PlayButton = "tap-button Play";
    private const string RestartOnCompletion = "tap-button RestartBtn";
    // The card's close control; where no card shows, the same tap lands on an open dialog's dimmer.
    private const string CloseCard = "tap 1220 60";
    private const string CardLine = "Local ad network: showing";

    [WindowFact]
    public void SixLevels_WithAPauseAndAMenuEscapeEach_ShowAtLeastOneCard_AndAtMostOnePerFourMinutes()
    {
        using var folder = new TempFolder();
        var script = folder.File("play.txt");
        File.WriteAllText(folder.File("settings.json"), "{ \"AlreadyRated\": 1 }");
        var lines = new List<string>();
        var beforeFourth = 0;
        for (var level = 1; level <= 6; level++)
        {
            lines.AddRange(["wait 40", "key Escape", "wait 150", CloseCard, "wait 10", "key Escape", "wait 20", PlayButton, level == 1 ? "wait 270" : "wait 60"]);
            lines.AddRange(["key P", "wait 150", CloseCard, "wait 10", "tap-button ResumeBtn", "wait 20"]);
            lines.AddRange(LevelPlay.Solve(level));
            lines.AddRange(["wait 150", CloseCard, "wait 10", RestartOnCompletion]);
            if (level == 3)
                beforeFourth = LevelPlay.Frames(lines);
        }
        lines.Add("wait 40");
        File.WriteAllLines(script, lines);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "on", "--size", "640x360", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var cards = run.Output.Split('\n').Count(line => line.Contains(CardLine, StringComparison.Ordinal));
        var minutes = LevelPlay.Frames(lines) / 60f / 60f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ad cards: {cards} in {minutes:0.0} min, {cards * 10f / minutes:0.0} per ten minutes"));
        Assert.Equal(6, int.Parse(Stored(folder, "Levels"), CultureInfo.InvariantCulture));
        Assert.InRange(cards, 1, 1 + (int)(minutes / 4f));
    }

    private static string Stored(TempFolder folder, string key)
    {
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        return settings.RootElement.GetProperty(key).GetRawText();
    }
}
