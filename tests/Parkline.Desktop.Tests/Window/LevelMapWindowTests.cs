using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The real program from a fresh settings file: levels 1 to 3 played by their stored paths (level 2 with a crash
/// first), then level 2 replayed from the level map without one, which the map then shows as its record.
/// </summary>
public sealed class LevelMapWindowTests
{
    private const string PlayButton = "tap-button Play";
    private const string LevelsButton = "tap-button Levels";
    private const string RestartOnCompletion = "tap-button RestartBtn";
    private const string Level2Tile = "tap-button Level 2";
    // Taken in a 640x360 window (half the canvas), which keeps this long play-through quick.
    private static readonly PixelBox Level2Star = GameLayout.Of("Level 2 record clean");

    [WindowFact]
    public void ReplayingLevel2ForABetterRecord_ShowsOnTheMap_AndLeavesTheSavedLevel()
    {
        using var folder = new TempFolder();
        var map = folder.File("map.png");
        var script = folder.File("play.txt");
        // Nothing of the level map's yet; only the rate prompt is answered, so it stays out of the way.
        File.WriteAllText(folder.File("settings.json"), "{ \"AlreadyRated\": 1 }");
        var lines = new List<string> { "wait 40", PlayButton, "wait 270" };
        lines.AddRange(LevelPlay.Solve(1));
        lines.Add("tap-button NextBtn");
        lines.Add("wait 30");
        lines.AddRange(CrashStraightUp(2));
        lines.AddRange(LevelPlay.Solve(2));
        lines.Add("tap-button NextBtn");
        lines.Add("wait 30");
        lines.AddRange(LevelPlay.Solve(3));
        lines.AddRange([RestartOnCompletion, "wait 40", LevelsButton, "wait 20", Level2Tile, "wait 40"]);
        lines.AddRange(LevelPlay.Solve(2));
        lines.AddRange([RestartOnCompletion, "wait 40", LevelsButton, "wait 20", $"shot {map}"]);
        File.WriteAllLines(script, lines);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--size", "640x360", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        var stored = settings.RootElement;
        Assert.Equal(3, stored.GetProperty("Levels").GetInt32());
        // Completed and clean: the replay's record, where the first go had a crash.
        Assert.Equal(1 | 4, stored.GetProperty("LevelRecord2").GetInt32() & (1 | 4));
        Assert.Equal(1, stored.GetProperty("LevelRecord1").GetInt32() & 1);
        Assert.True(GoldPixels(map, Level2Star) > 25, "level 2's crash-free star is not lit on the map");
    }

    // Car 1 straight at its bay, through what the level puts between them; then undo.
    private static IEnumerable<string> CrashStraightUp(int level)
    {
        using var file = LevelPlay.Level(level);
        var car = file.RootElement.GetProperty("cars")[0];
        var bay = file.RootElement.GetProperty("bays")[0];
        yield return LevelPlay.Invariant($"press-world {car.GetProperty("x").GetSingle()} {car.GetProperty("z").GetSingle()}");
        yield return LevelPlay.Invariant($"move-world {bay.GetProperty("x").GetSingle()} {bay.GetProperty("z").GetSingle()} 30");
        yield return "release";
        yield return "wait 240";
        yield return "key R";
        yield return "wait 30";
    }

    private static int GoldPixels(string png, PixelBox box)
    {
        var image = PngImage.Load(png);
        return box.Fitted(image).Count(image, (r, g, b) => r > 220 && g > 170 && b < 100);
    }
}
