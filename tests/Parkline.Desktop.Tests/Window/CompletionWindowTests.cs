/*
 * Plays level 1 from a written input script, takes four pictures of the completion dialog and
 * compares them in pairs. The script has to be on disk before the program starts, and the pictures
 * are read only after it has exited with code 0. Whether the total is counting is judged purely by
 * pixels changing inside one fixed rectangle.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The completion dialog of the real program, counting a 300-coin total up, and a click on it.</summary>
public sealed class CompletionWindowTests
{
    // The dialog's counting total, on the 1280 x 720 picture.
    private const int TotalLeft = 520, TotalRight = 650, TotalTop = 274, TotalBottom = 334;

    [WindowFact]
    public void AClickOnTheDialog_EndsTheCount_AtOnce()
    {
        using var folder = new TempFolder();
        var shots = Enumerable.Range(0, 4).Select(i => folder.File($"count{i}.png")).ToArray();
        var script = folder.File("play.txt");
        File.WriteAllText(folder.File("settings.json"), "{ \"AlreadyRated\": 1, \"Coins\": 300 }");
        var lines = new List<string> { "wait 40", "tap-button Play", "wait 270" };
        lines.AddRange(LevelPlay.Solve(1));
        // On the veil beside the card, off every button.
        lines.AddRange([$"shot {shots[0]}", "wait 12", $"shot {shots[1]}", "tap 200 360", "wait 2", $"shot {shots[2]}", "wait 30", $"shot {shots[3]}"]);
        File.WriteAllLines(script, lines);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var total = shots.Select(PngImage.Load).ToArray();
        // This has to hold first: with a total that never moved, the equality below would pass
        // without the click doing anything.
        Assert.True(Differing(total[0], total[1]) > 50, "the total did not count between the first two pictures");
        Assert.Equal(0, Differing(total[2], total[3]));
    }

    /// <summary>
    /// The right and bottom edges are left out, so 130 x 60 = 7800 pixels are compared, each for
    /// exact equality.
    /// </summary>
    private static int Differing(PngImage a, PngImage b)
    {
        var count = 0;
        for (var y = TotalTop; y < TotalBottom; y++)
        {
            for (var x = TotalLeft; x < TotalRight; x++)
            {
                if (a.Pixel(x, y) != b.Pixel(x, y))
                    count++;
            }
        }
        return count;
    }
}
