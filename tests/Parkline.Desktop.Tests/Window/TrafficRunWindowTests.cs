using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program's traffic run, entered from the menu's "Bus run" button as a player would.</summary>
public sealed class TrafficRunWindowTests
{
    // The hand and words of the hint card under the bus: inside the road's kerbs, which are white too,
    // and without the road's centre line, which runs down the picture's middle through the card.
    private static readonly PixelBox Hint = GameLayout.Of("TapHint").Inset(30, 0);
    private const int CentreLineLeft = 610, CentreLineRight = 670;

    // The light indicator in the bottom right corner.
    private static readonly PixelBox Signal = GameLayout.Of("Signal");

    [WindowFact]
    public void TapHint_ShowsWhenTheRunStarts_AndGoesOnTheFirstTap_BesideALitLightIndicator()
    {
        using var folder = new TempFolder();
        var start = folder.File("start.png");
        var driving = folder.File("driving.png");
        var script = folder.File("run.txt");
        File.WriteAllLines(script, ["wait 40", "tap-button Bus run", "wait 60", $"shot {start}", "tap 640 300", "wait 30", $"shot {driving}"]);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var before = WhiteInHint(start);
        var after = WhiteInHint(driving);
        Assert.True(before > 1500, $"only {before} white pixels where the hint's hand and words should be");
        Assert.True(after < before / 10, $"{after} white pixels left in the hint's place after the first tap (was {before})");
        // The light starts red: its lamp and its words show in the corner from the first moment.
        var red = Signal.Count(PngImage.Load(start), (r, g, b) => r > 200 && g < 90 && b < 90);
        var words = Signal.Count(PngImage.Load(start), IsWhite);
        Assert.True(red > 600, $"only {red} red pixels where the light indicator's red lamp should be");
        Assert.True(words > 30, $"only {words} white pixels where the indicator's words should be");
    }

    [WindowFact]
    public void RunningTheRedLight_ShowsTheFailDialog_WithItsCauseUnderTheTitle()
    {
        using var folder = new TempFolder();
        var failed = folder.File("failed.png");
        var script = folder.File("run.txt");
        // The light starts red: a tap after tap drives the bus through it.
        var taps = Enumerable.Range(0, 12).SelectMany(_ => new[] { "tap 640 300", "wait 20" });
        File.WriteAllLines(script, ["wait 40", "tap-button Bus run", "wait 30", .. taps, "wait 300", $"shot {failed}"]);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The cause is red words in the band between the title and the scores.
        var red = GameLayout.Of("FailCause").Count(PngImage.Load(failed), (r, g, b) => r > 200 && g < 130 && b < 140);
        Assert.True(red > 200, $"only {red} red pixels where the fail's cause should be");
    }

    private static int WhiteInHint(string png)
    {
        var image = PngImage.Load(png);
        return (Hint with { Right = CentreLineLeft }).Count(image, IsWhite) + (Hint with { Left = CentreLineRight }).Count(image, IsWhite);
    }

    private static bool IsWhite(byte r, byte g, byte b) => r > 230 && g > 230 && b > 230;
}
