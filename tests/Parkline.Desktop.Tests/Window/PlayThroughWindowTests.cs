using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program played as a player would: menu, Play, a drawn path, a parked car.</summary>
public sealed class PlayThroughWindowTests
{
    [WindowFact]
    public void PlayerOpensTheMenu_ClicksPlay_DrawsIntoTheBay_AndTheLevelIsSaved()
    {
        using var folder = new TempFolder();
        var before = folder.File("before.png");
        var drawing = folder.File("drawing.png");
        var script = folder.File("play.txt");
        File.WriteAllText(script, ScriptFor(FirstLevelSolution(), before, drawing));

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var drawn = YellowPixels(drawing) - YellowPixels(before);
        Assert.True(drawn > 1000, $"only {drawn} more yellow pixels while drawing: the path does not show");
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        Assert.Equal(1, settings.RootElement.GetProperty("Levels").GetInt32());
        Assert.Equal(2, settings.RootElement.GetProperty("Hand").GetInt32());
    }

    // The first level's stored solution, as the player would draw it: press on the car, drag through the points.
    private static List<(float X, float Z)> FirstLevelSolution()
    {
        using var level = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "levels", "level01.json")));
        return [.. level.RootElement.GetProperty("solution")[0].EnumerateArray().Select(p => (p[0].GetSingle(), p[1].GetSingle()))];
    }

    // Car 1's line is yellow; the kerbs are too, so only what the drawing adds counts.
    private static int YellowPixels(string png)
    {
        var image = PngImage.Load(png);
        var yellow = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] > 220 && image.Rgba[i + 1] > 170 && image.Rgba[i + 2] < 90)
                yellow++;
        }
        return yellow;
    }

    // The first Play shows the hand hint for 4 s before the player draws.
    private static string ScriptFor(List<(float X, float Z)> path, string beforeShot, string drawingShot)
    {
        var lines = new List<string> { "wait 40", "tap-button Play", "wait 270", $"shot {beforeShot}", FormattableString.Invariant($"press-world {path[0].X} {path[0].Z}") };
        foreach (var (x, z) in path.Skip(1))
            lines.Add(FormattableString.Invariant($"move-world {x} {z} 12"));
        lines.Add($"shot {drawingShot}");
        lines.Add("release");
        lines.Add("wait 480");
        return string.Join('\n', lines);
    }
}
