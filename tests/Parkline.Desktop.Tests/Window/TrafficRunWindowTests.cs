using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program's traffic run, entered from the menu's "Bus run" button as a player would.</summary>
public sealed class TrafficRunWindowTests
{
    // The hand and words of the hint card under the bus, on the 1280 x 720 picture: inside the road's kerbs,
    // which are white too, and without the road's centre line, which runs through the card's middle.
    private const int HintLeft = 440, HintRight = 830, HintTop = 530, HintBottom = 610, CentreLineLeft = 610, CentreLineRight = 670;

    [WindowFact]
    public void TapHint_ShowsWhenTheRunStarts_AndGoesOnTheFirstTap()
    {
        using var folder = new TempFolder();
        var start = folder.File("start.png");
        var driving = folder.File("driving.png");
        var script = folder.File("run.txt");
        File.WriteAllLines(script, ["wait 40", "tap 509 556", "wait 60", $"shot {start}", "tap 640 300", "wait 30", $"shot {driving}"]);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var before = WhiteInHint(start);
        var after = WhiteInHint(driving);
        Assert.True(before > 1500, $"only {before} white pixels where the hint's hand and words should be");
        Assert.True(after < before / 10, $"{after} white pixels left in the hint's place after the first tap (was {before})");
    }

    private static int WhiteInHint(string png)
    {
        var image = PngImage.Load(png);
        var white = 0;
        for (var y = HintTop; y < HintBottom; y++)
        {
            for (var x = HintLeft; x < HintRight; x++)
            {
                if (x >= CentreLineLeft && x < CentreLineRight)
                    continue;
                var i = (y * image.Width + x) * 4;
                if (image.Rgba[i] > 230 && image.Rgba[i + 1] > 230 && image.Rgba[i + 2] > 230)
                    white++;
            }
        }
        return white;
    }
}
