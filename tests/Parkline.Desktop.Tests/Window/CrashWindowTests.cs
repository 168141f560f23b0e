/*
 * Writes an input script that drags the first car in a straight line to the first bay, pictures
 * the result three times, presses R and takes one more picture. The pictures are loaded once the
 * program has exited with code 0, and Count tallies the pixels in each that pass a colour test.
 * Red is sought over the whole picture but the ring only in a narrow strip, and both must show
 * before R and be all but gone after it.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>A crash on level 2 of the real program, driven straight through the wall, then undone with R.</summary>
public sealed class CrashWindowTests
{
    // The crash line's red, and the strip just left of the Undo button where the ring swells out, on the 1280 x 720 picture.
    private static readonly (int R, int G, int B) LineRed = (232, 82, 96);
    /// <summary>
    /// Count leaves out the right and bottom edges, so the strip is 14 x 40 = 560 pixels; the ring
    /// limits of 40 and 20 are out of that number.
    /// </summary>
    private const int StripLeft = 1100, StripRight = 1114, StripTop = 30, StripBottom = 70;

    [WindowFact]
    public void ACrash_SaysSoBesideTheWreck_AndRingsUndo_UntilThePlayerUndoes()
    {
        using var folder = new TempFolder();
        var crashed = Enumerable.Range(0, 3).Select(i => folder.File($"crashed{i}.png")).ToArray();
        var undone = folder.File("undone.png");
        var script = folder.File("crash.txt");
        File.WriteAllText(folder.File("settings.json"), "{ \"AlreadyRated\": 1, \"Levels\": 1, \"Hand\": 2 }");
        using (var level = LevelPlay.Level(2))
        {
            var car = level.RootElement.GetProperty("cars")[0];
            var bay = level.RootElement.GetProperty("bays")[0];
            File.WriteAllLines(script, [
                "wait 40", "tap 640 400", "wait 60",
                LevelPlay.Invariant($"press-world {car.GetProperty("x").GetSingle()} {car.GetProperty("z").GetSingle()}"),
                LevelPlay.Invariant($"move-world {bay.GetProperty("x").GetSingle()} {bay.GetProperty("z").GetSingle()} 30"),
                "release", "wait 240",
                $"shot {crashed[0]}", "wait 18", $"shot {crashed[1]}", "wait 18", $"shot {crashed[2]}",
                "key R", "wait 30", $"shot {undone}"]);
        }

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var shots = crashed.Select(PngImage.Load).ToArray();
        Assert.True(Count(shots[0], 0, 1280, 0, 720, IsLineRed) > 3000, "no crash line after the crash");
        // The ring swells, so a single picture may catch it while it is small; of three taken 18
        // frames apart, the one with the most matching pixels has to pass.
        Assert.True(shots.Max(s => Count(s, StripLeft, StripRight, StripTop, StripBottom, IsRing)) > 40, "no ring swelling out of Undo");
        var after = PngImage.Load(undone);
        Assert.True(Count(after, 0, 1280, 0, 720, IsLineRed) < 50, "the crash line stays after Undo");
        Assert.True(Count(after, StripLeft, StripRight, StripTop, StripBottom, IsRing) < 20, "the ring stays after Undo");
    }

    /// <summary>
    /// Each channel may be off by at most 11, so a red of 221 to 243 passes and 220 does not.
    /// </summary>
    private static bool IsLineRed((byte R, byte G, byte B) p) =>
        Math.Abs(p.R - LineRed.R) < 12 && Math.Abs(p.G - LineRed.G) < 12 && Math.Abs(p.B - LineRed.B) < 12;

    // Orange over the sand: far redder than it is blue, as the sand alone is not.
    private static bool IsRing((byte R, byte G, byte B) p) => p.R - p.B > 55;

    private static int Count(PngImage image, int left, int right, int top, int bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (match(image.Pixel(x, y)))
                    count++;
            }
        }
        return count;
    }
}
