using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program's traffic run, entered from the menu's "Bus run" button as a player would.</summary>
public sealed class TrafficRunWindowTests
{
    // The hand and words of the hint card under the bus, on the 1280 x 720 picture: inside the road's kerbs,
    // which are white too, and without the road's centre line, which runs through the card's middle.
    private const int HintLeft = 440, HintRight = 830, HintTop = 530, HintBottom = 610, CentreLineLeft = 610, CentreLineRight = 670;

    // The light indicator in the bottom right corner.
    private const int SignalLeft = 1036, SignalRight = 1256, SignalTop = 584, SignalBottom = 696;

    [WindowFact]
    public void TapHint_ShowsWhenTheRunStarts_AndGoesOnTheFirstTap_BesideALitLightIndicator()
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
        // The light starts red: its lamp and its words show in the corner from the first moment.
        var red = Count(start, SignalLeft, SignalRight, SignalTop, SignalBottom, (r, g, b) => r > 200 && g < 90 && b < 90);
        var words = Count(start, SignalLeft, SignalRight, SignalTop, SignalBottom, IsWhite);
        Assert.True(red > 600, $"only {red} red pixels where the light indicator's red lamp should be");
        Assert.True(words > 30, $"only {words} white pixels where the indicator's words should be");
    }

    private static int WhiteInHint(string png)
    {
        var left = Count(png, HintLeft, CentreLineLeft, HintTop, HintBottom, IsWhite);
        return left + Count(png, CentreLineRight, HintRight, HintTop, HintBottom, IsWhite);
    }

    private static bool IsWhite(byte r, byte g, byte b) => r > 230 && g > 230 && b > 230;

    private static int Count(string png, int left, int right, int top, int bottom, Func<byte, byte, byte, bool> match)
    {
        var image = PngImage.Load(png);
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var i = (y * image.Width + x) * 4;
                if (match(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]))
                    count++;
            }
        }
        return count;
    }
}
