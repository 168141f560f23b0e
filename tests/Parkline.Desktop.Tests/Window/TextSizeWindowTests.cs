using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The large text chosen in the settings, then every screen visited, in windows of two shapes; an ad card
/// with the F3 view over it seen at both sizes.
/// </summary>
public sealed class TextSizeWindowTests
{
    // On the 1280 x 720 canvas: the settings card's body, under its header and above its OK button; the ad
    // card's title and status under its screen; the F3 view's plate at its largest.
    private static readonly PixelBox SettingsCard = new(80, 130, 1200, 560);
    private static readonly PixelBox AdWords = new(260, 560, 1020, 670);
    private static readonly PixelBox DebugPlate = new(12, 12, 662, 52);

    // The video on the menu is offered once it has loaded; it may be closed after two seconds.
    private static readonly string[] WatchVideoFor = ["tap-button VideoButton", "wait 30"];
    private static readonly string[] CloseVideo = ["wait 130", "key Escape", "wait 30"];

    [XSessionTheory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    public void LargeText_GrowsTheWords_AndEveryScreenStillFits(int width, int height)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), """{ "Hand": 2, "ShowRateDialog": 2 }""");
        var (normal, large) = (folder.File("normal.png"), folder.File("large.png"));
        var (adNormal, adLarge) = (folder.File("ad-normal.png"), folder.File("ad-large.png"));
        var script = folder.File("tour.txt");
        File.WriteAllLines(script,
        [
            "key F3", "wait 160", .. WatchVideoFor, $"shot {adNormal}", .. CloseVideo,
            "tap-button Settings", "wait 40", $"shot {normal}", "tap-button Large", "wait 40", $"shot {large}",
            "tap-button Settings OK", "wait 40", .. WatchVideoFor, $"shot {adLarge}", .. CloseVideo,
            "tap-button Levels", "wait 40", "key Escape", "wait 40",
            "tap-button Garage", "wait 40", "key Escape", "wait 40", "tap-button Play", "wait 60", "key Escape", "wait 40",
        ]);
        using var session = XSession.Start(width, height);

        var program = session.Launch(ProgramRun.ParklineDll, "--ads", "on", "--size", $"{width}x{height}", "--data-dir", folder.Path, "--input", script);
        XSession.WaitForExit(program);

        Assert.Equal(0, program.ExitCode);
        Assert.Equal(0, session.CountOutput(program, "spills out of its"));
        AssertGrows("the settings card's words", SettingsCard, normal, large, width, height, (r, g, b) => r < 60 && g < 70 && b is > 50 and < 110 && b > r + 20);
        AssertGrows("the ad card's words", AdWords, adNormal, adLarge, width, height, Pale);
        AssertGrows("the F3 line", DebugPlate, adNormal, adLarge, width, height, Pale);
    }

    // Light words on the card's dark backdrop, which also covers whatever lies under the F3 view.
    private static bool Pale(byte r, byte g, byte b) => r > 150 && g > 150 && b > 150;

    private static void AssertGrows(string what, PixelBox canvasBox, string normal, string large, int width, int height, Func<byte, byte, byte, bool> kind)
    {
        var (before, after) = (Ink(normal, canvasBox, width, height, kind), Ink(large, canvasBox, width, height, kind));
        Assert.True(after > before * 1.3, $"{what} cover {after} pixels at large, {before} at normal");
    }

    // The box's pixels of the kind, found through the picture frame the window letterboxes to.
    private static int Ink(string png, PixelBox canvasBox, int width, int height, Func<byte, byte, byte, bool> kind)
    {
        var image = PngImage.Load(png);
        var frame = PictureFrame.Fit(width, height);
        var pixels = (float)image.Width / width;
        int At(float canvas, int origin) => (int)((origin + canvas * frame.Scale) * pixels);
        var box = new PixelBox(At(canvasBox.Left, frame.X), At(canvasBox.Top, frame.Y), At(canvasBox.Right, frame.X), At(canvasBox.Bottom, frame.Y));
        return box.Count(image, kind);
    }
}
