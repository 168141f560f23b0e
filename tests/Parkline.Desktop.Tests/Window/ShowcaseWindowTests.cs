using System.Numerics;
using Parkline.Desktop.Tests.Showcase;
using Parkline.Desktop.Tests.Support;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real host and renderer in a window, on the showcase scene, judged by its screenshot.</summary>
public sealed class ShowcaseWindowTests
{
    [WindowFact]
    public void Showcase_DrawsTheWorldWhereTheCameraSeesIt_AndTheUiOnTop()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "30", "--fixed-step", "--quality", "0", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 2000, "the frame is too plain to be the lit scene");
        // The red car's bonnet, projected by the engine's own camera, must come out red: this fails if a
        // matrix is transposed or the depth range is wrong.
        var (x, y) = ProjectedBonnet("Player 3");
        var (r, g, b) = image.Pixel(x, y);
        Assert.True(r > g + 60 && r > b + 60, $"pixel ({x}, {y}) of the red car is ({r}, {g}, {b})");
        // The top bar's panel is a dark translucent blue-grey over the sky and grass.
        var bar = image.Pixel(400, 30);
        Assert.True(bar.R < 90 && bar.G < 100 && bar.B < 110, $"top bar pixel is {bar}");
        // "LEVEL 7" is white text in the middle of the bar.
        Assert.True(CountNear(image, 560, 30, 160, 36, (255, 255, 255), 40) > 200, "the level label's white text is missing");
    }

    [WindowFact]
    public void ASurfaceMarkedOnTop_ShowsOverTheBoxStandingOnIt()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "10", "--fixed-step", "--quality", "0", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        // The mark's middle on the ground: the box hides that point, yet the mark is what shows.
        var (x, y) = Projected(new Vector3(0f, 0.02f, 0.5f));
        var mark = image.Pixel(x, y);
        Assert.True(mark.G > 200 && mark.R < 80 && mark.B < 80, $"pixel ({x}, {y}) over the green mark is {mark}");
        // Off the mark (the middle of its top), the box keeps its own purple.
        var (edgeX, edgeY) = Projected(new Vector3(0f, 1.2f, 0.5f));
        var box = image.Pixel(edgeX, edgeY);
        Assert.True(box.R > 200 && box.B > 200, $"pixel ({edgeX}, {edgeY}) of the box is {box}");
    }

    [WindowFact]
    public void LiftedPanel_LooksLikeThePanelOverItsShadowAsTwoLayers()
    {
        using var folder = new TempFolder();
        var shot = folder.File("lift.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "3", "--fixed-step", "--quality", "0", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        var (left, top, width, height) = ShowcaseUi.LiftPair;
        var worst = 0;
        var shadowed = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var layered = image.Pixel(x, y);
                var lifted = image.Pixel(x + ShowcaseUi.LiftTwinStep, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(layered.R - lifted.R), Math.Max(Math.Abs(layered.G - lifted.G), Math.Abs(layered.B - lifted.B))));
                if (layered.R < 120)
                    shadowed++;
            }
        }
        Assert.True(shadowed > 4000, $"only {shadowed} dark pixels: the panels are not where the test looks");
        // Stacking the two colours into one rounds once instead of twice.
        Assert.True(worst <= 2, $"the lifted panel differs from the two layers by up to {worst} levels");
    }

    [WindowFact]
    public void WindowOfAnotherShape_KeepsThePicture16By9_WithBlackBars()
    {
        using var folder = new TempFolder();
        var shot = folder.File("tall.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "5", "--fixed-step", "--quality", "0", "--size", "1280x960", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 960), (image.Width, image.Height));
        foreach (var row in new[] { 0, 60, 119, 840, 900, 959 })
        {
            for (var x = 0; x < image.Width; x += 37)
                Assert.Equal((0, 0, 0), ((int, int, int))image.Pixel(x, row));
        }
        Assert.NotEqual((0, 0, 0), ((int, int, int))image.Pixel(640, 480));
        // The UI moved down with the picture: the top bar now starts below the upper bar.
        var bar = image.Pixel(400, 150);
        Assert.True(bar.R < 90 && bar.G < 100 && bar.B < 110, $"top bar pixel is {bar}");
    }

    [WindowFact]
    public void DebugView_LaysTheNavigationMeshOverTheGround()
    {
        using var folder = new TempFolder();
        var plain = folder.File("plain.png");
        var debug = folder.File("debug.png");

        var plainRun = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "3", "--fixed-step", "--quality", "0", "--screenshot", plain, "--data-dir", folder.Path);
        var debugRun = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "3", "--fixed-step", "--quality", "0", "--debug-view", "--screenshot", debug, "--data-dir", folder.Path);

        Assert.True(plainRun.ExitCode == 0, plainRun.ToString());
        Assert.True(debugRun.ExitCode == 0, debugRun.ToString());
        // A walkable spot of road between two cars turns blue under the navigation film.
        var (x, y) = Projected(new Vector3(0f, 0f, 3.5f));
        var before = PngImage.Load(plain).Pixel(x, y);
        var after = PngImage.Load(debug).Pixel(x, y);
        Assert.True(after.B - after.R > before.B - before.R + 20, $"road pixel ({x}, {y}) went from {before} to {after}");
    }

    [WindowTheory]
    [InlineData(10, 30, 20, false)]
    [InlineData(5, 1000, 5, true)]
    public void BlockingOverlay_HoldsTheGame_AndDrawsAboveEverything(int from, int to, int expectedTicks, bool coveredAtTheEnd)
    {
        using var folder = new TempFolder();
        var shot = folder.File("card.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--ad-card", $"{from}", $"{to}", "--frames", "40", "--fixed-step", "--quality", "0", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"ticks: {expectedTicks}", run.Output);
        var card = ((int)(ShowcaseAdCard.CardColor.R * 255 + 0.5f), (int)(ShowcaseAdCard.CardColor.G * 255 + 0.5f), (int)(ShowcaseAdCard.CardColor.B * 255 + 0.5f));
        var image = PngImage.Load(shot);
        // The card covers the 3D world and the game's UI alike (the top bar and the icon strip).
        foreach (var (x, y) in new[] { (640, 360), (400, 30), (640, 660) })
            Assert.Equal(coveredAtTheEnd, ((int, int, int))image.Pixel(x, y) == card);
    }

    [WindowTheory]
    [InlineData(40, false)]
    [InlineData(420, true)]
    public void LocalAdCard_FreezesTheGame_AndCountsDownOnRealTime(int frames, bool videoOver)
    {
        using var folder = new TempFolder();
        var shot = folder.File("ad.png");

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--local-ad", "--frames", $"{frames}", "--fixed-step", "--quality", "0", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The ad is ready 0.2 s in and shown at once; from then on the game does not tick.
        var ticks = int.Parse(run.Output.Split('\n').Single(l => l.StartsWith("ticks: ", StringComparison.Ordinal))[7..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(ticks, 10, 16);
        Assert.DoesNotContain("ad result", run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((41, 51, 82), ((int, int, int))image.Pixel(640, 200));
        // The close button turns from grey to the accent colour once the five seconds are over.
        var (r, g, b) = image.Pixel(1230, 42);
        Assert.True(videoOver ? r > 200 && g > 150 && b < 120 : Math.Abs(r - g) < 20 && Math.Abs(g - b) < 20,
            $"close button pixel ({r}, {g}, {b}) after {frames} frames");
    }

    [WindowFact]
    public void ReportStartup_PrintsTheFirstFrameTime()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--frames", "2", "--report-startup", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = run.Output.Split('\n').Single(l => l.StartsWith("startup.first-frame: ", StringComparison.Ordinal));
        var milliseconds = int.Parse(line["startup.first-frame: ".Length..].Replace(" ms", "").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(milliseconds, 1, 60_000);
    }

    private static (int X, int Y) ProjectedBonnet(string car)
    {
        LoadShowcase();
        return Projected(GameObject.Find(car)!.Transform.TransformPoint(new Vector3(0f, 0.3f, -1.3f)));
    }

    // Where the showcase's own camera puts a world point in a 1280 x 720 picture.
    private static (int X, int Y) Projected(Vector3 world)
    {
        if (!GameLoop.HasRunning || GameLoop.Running.Scenes.Active.Name != "Showcase")
            LoadShowcase();
        var pixel = Camera.Main!.WorldToScreenPoint(world, 1280, 720);
        return ((int)pixel.X, (int)pixel.Y);
    }

    private static void LoadShowcase()
    {
        var loop = new GameLoop();
        ShowcaseScene.Register(loop, CommandLine.Parse([]));
        loop.Scenes.LoadNow(0);
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
            seen.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        return seen.Count;
    }

    private static int CountNear(PngImage image, int left, int top, int width, int height, (int R, int G, int B) colour, int tolerance)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                    count++;
            }
        }
        return count;
    }
}
