using System.Text.Json;
using Parkline.Desktop.Tests.Support;
using Parkline.Game;
using Parkline.Game.Endless;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program opened on a date's daily level with "--daily", played by the level's own paths.</summary>
public sealed class DailyLevelWindowTests
{
    private static readonly DateOnly Day = new(2027, 1, 1);

    [WindowFact]
    public void DailyOption_OpensThatDaysLevelKeptInTheDataFolder_AndFinishingItMarksTheDayPlayed()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "{ \"AlreadyRated\": 1 }");
        // Made as the game makes it, and kept where the game keeps it: the program plays this very file.
        var play = GeneratedPlay.Daily(Day);
        new GeneratedLevelStore(folder.Path).LoadOrMake(play, new GameOptions().AssetFolder, CancellationToken.None);
        var kept = Path.Combine(folder.Path, GeneratedLevelStore.FolderName, play.FileName);
        var keptBytes = File.ReadAllBytes(kept);
        var script = folder.File("daily.txt");
        // The menu opens the kept level at once; the first play shows the hand hint for 4 s; a long drive needs more than the usual wait.
        File.WriteAllLines(script, ["wait 330", .. LevelPlay.Solve(kept), "wait 400"]);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--size", "640x360", "--data-dir", folder.Path,
            "--daily", "2027-01-01", "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        var stored = settings.RootElement;
        Assert.Equal(Day.DayNumber, stored.GetProperty("DailyDay").GetInt32());
        Assert.Equal(1, stored.GetProperty("DailyPlayed").GetInt32() & 1);
        Assert.Equal(1, stored.GetProperty("DailyRecord").GetInt32() & 1);
        // A daily leaves the twenty's saved level where it was.
        Assert.False(stored.TryGetProperty("Levels", out var levels) && levels.GetInt32() != 0);
        Assert.Equal(keptBytes, File.ReadAllBytes(kept));
    }
}
