/*
 * Starts the built program in a window with a fresh temporary folder for its data, then judges the
 * finished run from outside by its exit code, its output and the screenshot it wrote. Each run is
 * bounded by a frame count, so the program ends by itself before the asserts read anything. The
 * fonts test works on its own copy of the assets, made by CopyFolder.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real Parkline program with the game in a window, judged by its screenshot.</summary>
public sealed class ParklineWindowTests
{
    [WindowFact]
    public void Program_RunsSixtyFrames_AndSavesAScreenshotThatIsNotBlank()
    {
        using var folder = new TempFolder();
        var shot = folder.File("frame.png");

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "60", "--fixed-step", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // A pixel is four bytes, so the step of 4 passes over alpha. Red, green and blue are
        // packed into one int for the set: 1, 2, 3 becomes 65536 + 512 + 3 = 66051.
        for (var i = 0; i < image.Rgba.Length; i += 4)
            colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the frame looks blank");
        Assert.DoesNotContain("Exception", run.Error);
        // Without a sound card the game says so once; the sound library's own complaints stay off the console.
        Assert.DoesNotContain("ALSA lib", run.Error);
        Assert.True(run.Output.Split('\n').Count(line => line.Contains("no audio device")) <= 1, run.ToString());
    }

    [WindowFact]
    public void Program_WithALevelAndAdsOff_Starts()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "10", "--fixed-step", "--level", "3", "--ads", "off", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [WindowFact]
    public void Program_TakesItsFontsFromTheAssetsFolderItIsGiven()
    {
        using var folder = new TempFolder();
        var assets = folder.File("assets");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        // The font is deleted from the copy alone; the assets beside the tests are read by other
        // tests and must stay whole.
        File.Delete(Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf"));

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "10", "--fixed-step", "--data-dir", folder.Path, "--assets", assets);

        // The shipped fonts are whole: the missing one can only be the given folder's.
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("assets/fonts/DejaVuSans-Bold.ttf: cannot be read", Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Copies the files, then calls itself for each subfolder. File.Copy is used without overwrite,
    /// so a file already at the target makes it throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
