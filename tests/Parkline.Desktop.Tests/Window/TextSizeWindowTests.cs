using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The large text chosen in the settings, then every screen visited, in windows of two shapes.</summary>
public sealed class TextSizeWindowTests
{
    // The settings card's body on the 1280 x 720 canvas, under its header and above its OK button.
    private const int CardLeft = 80, CardTop = 130, CardRight = 1200, CardBottom = 560;

    [XSessionTheory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    public void LargeText_GrowsTheWords_AndEveryScreenStillFits(int width, int height)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), """{ "Hand": 2, "ShowRateDialog": 2 }""");
        var (normal, large) = (folder.File("normal.png"), folder.File("large.png"));
        var script = folder.File("tour.txt");
        File.WriteAllLines(script,
        [
            "wait 40", "tap-button Settings", "wait 40", $"shot {normal}", "tap-button Large", "wait 40", $"shot {large}",
            "tap-button Settings OK", "wait 40", "tap-button Levels", "wait 40", "key Escape", "wait 40",
            "tap-button Garage", "wait 40", "key Escape", "wait 40", "tap-button Play", "wait 60", "key Escape", "wait 40",
        ]);
        using var session = XSession.Start(width, height);

        var program = session.Launch(ProgramRun.ParklineDll, "--ads", "off", "--size", $"{width}x{height}", "--data-dir", folder.Path, "--input", script);
        XSession.WaitForExit(program);

        Assert.Equal(0, program.ExitCode);
        Assert.Equal(0, session.CountOutput(program, "spills out of its"));
        var (before, after) = (Ink(normal, width, height), Ink(large, width, height));
        Assert.True(after > before * 1.3, $"the card's words cover {after} pixels at large, {before} at normal");
    }

    // The card's dark words, found through the picture frame the window letterboxes to.
    private static int Ink(string png, int width, int height)
    {
        var image = PngImage.Load(png);
        var frame = PictureFrame.Fit(width, height);
        var pixels = (float)image.Width / width;
        int At(float canvas, int origin) => (int)((origin + canvas * frame.Scale) * pixels);
        var box = new PixelBox(At(CardLeft, frame.X), At(CardTop, frame.Y), At(CardRight, frame.X), At(CardBottom, frame.Y));
        return box.Count(image, (r, g, b) => r < 60 && g < 70 && b is > 50 and < 110 && b > r + 20);
    }
}
