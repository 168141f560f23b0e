/*
 * Runs the scripts behind picture taking, toasts, camera size and road colour in live scenes, and
 * checks what is left behind: files, gallery announcements, stored numbers, log lines and toast
 * text. Most tests build a ShellScene, start a picture with CaptureScreen.Save or the F key, then
 * tick, because a result shows only as frames go by. Save puts a picture named after the clock
 * into the data folder and moves it to the gallery about a second later, while F writes a numbered
 * picture into a screenshots folder and reports at once. A failed capture is played by setting
 * NoCapture as the service before the picture is taken. The camera and road tests register a small
 * scene on a bare GameLoop instead.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class ScreenUtilityTests
{
    /// <summary>
    /// Searched for again at each use, so it finds the script of the scene now running; read it
    /// only after a ShellScene has been built.
    /// </summary>
    private static CaptureScreen Capture => Script.FindObjectOfType<CaptureScreen>()!;

    /// <summary>
    /// The name joins hour, minute and second without leading zeros: 14:05:09 gives 1459 and
    /// 9:00:00 gives 900.
    /// </summary>
    [Theory]
    [InlineData(14, 5, 9, "Screenshot1459.png")]
    [InlineData(9, 0, 0, "Screenshot900.png")]
    [InlineData(23, 59, 59, "Screenshot235959.png")]
    public void GalleryPicture_IsCapturedIntoTheDataFolder_ThenMovedAndAnnouncedASecondLater(int hour, int minute, int second, string name)
    {
        using var game = new ShellScene();
        game.Clock.LocalNow = new DateTime(2026, 12, 23, hour, minute, second);
        var inData = Path.Combine(game.Folders.DataFolder, name);
        var inGallery = Path.Combine(game.Folders.GalleryFolder, name);

        Capture.Save();
        game.Tick();
        Assert.Equal([(inData, 1)], game.Capture.Captures);
        // 0.9 seconds stays short of the one-second wait, and the 0.2 added below goes past it, so
        // the two checks close in on the moment of the move from both sides.
        game.TickSeconds(0.9f);
        Assert.True(File.Exists(inData));
        Assert.False(File.Exists(inGallery));

        game.TickSeconds(0.2f);

        Assert.False(File.Exists(inData));
        Assert.True(File.Exists(inGallery));
        Assert.Equal(["file://" + inGallery], game.Scanner.Announced);
    }

    [Fact]
    public void TwoGalleryPicturesInOneSecond_BothSurvive_TheSecondWithACounter()
    {
        using var game = new ShellScene();
        // The clock is not moved between the pictures, so all three want the name
        // Screenshot1459.png. The second is taken while the first still waits in the data folder,
        // the third once both have reached the gallery, so a free name has to be free in both
        // places.
        Capture.Save();
        game.Tick();
        Capture.Save();
        game.TickSeconds(1.5f);
        Capture.Save();
        game.TickSeconds(1.5f);

        var gallery = game.Folders.GalleryFolder;
        // Ordinal order puts "-" before ".", which is why the names with a counter come ahead of
        // the plain one.
        Assert.Equal(["Screenshot1459-2.png", "Screenshot1459-3.png", "Screenshot1459.png"],
            Directory.GetFiles(gallery).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(3, game.Scanner.Announced.Count);
    }

    [Fact]
    public void GalleryPicture_ThatWasNeverWritten_IsReportedAndNotAnnounced()
    {
        using var game = new ShellScene();
        // Set before Save, so that the picture is asked of a capture that writes nothing; the
        // missing file is then noticed when the move is due.
        game.Loop.Services.Set<IScreenCapture>(new NoCapture());

        Capture.Save();
        game.TickSeconds(1.2f);

        Assert.Empty(game.Scanner.Announced);
        Assert.Empty(Directory.GetFiles(game.Folders.GalleryFolder));
        Assert.Contains(game.Loop.Logs.Lines, line => line.StartsWith("The picture was not saved: no capture was written", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a capture, the picture stays in the data folder and the toast still names it as kept;
    /// without one there is nothing to keep, and the toast and log say it was not saved.
    /// </summary>
    [Theory]
    [InlineData(true, "Picture kept: Screenshot1459.png", "Picture stays at ")]
    [InlineData(false, CaptureScreen.NotSaved, "The picture was not saved: no capture was written")]
    public void GalleryThatCannotBeCreated_IsOneLineAndAToast_NeverAScriptError(bool captured, string said, string line)
    {
        using var game = new ShellScene();
        if (!captured)
            game.Loop.Services.Set<IScreenCapture>(new NoCapture());
        // A file where the gallery folder should go: creating the folder fails as on a read-only disk.
        File.WriteAllText(game.Folders.GalleryFolder, "in the way");

        Capture.Save();
        game.TickSeconds(1.2f);

        Assert.Equal(captured, File.Exists(Path.Combine(game.Folders.DataFolder, "Screenshot1459.png")));
        Assert.Equal(said, GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
        // Assert.Single hands back the one log line that mentions a picture, which is then cut to
        // the length of the expected start. A second such line would fail the test, so one failure
        // may not be logged twice.
        Assert.Equal(line, Assert.Single(game.Loop.Logs.Lines, l => l.Contains("picture", StringComparison.OrdinalIgnoreCase))[..line.Length]);
        Assert.DoesNotContain(game.Loop.Logs.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Empty(game.Scanner.Announced);
    }

    [Fact]
    public void GalleryPicture_WaitsWhileTheGameIsPaused()
    {
        using var game = new ShellScene();
        Capture.Save();
        game.Tick();
        // The wait runs on scaled time: three seconds at scale 0 do not count towards it, and it
        // ends once 1.1 seconds have passed at scale 1.
        Time.TimeScale = 0f;
        game.TickSeconds(3f);
        Assert.Empty(game.Scanner.Announced);

        Time.TimeScale = 1f;
        game.TickSeconds(1.1f);

        Assert.Single(game.Scanner.Announced);
    }

    [Fact]
    public void TheSavedToast_NamesTheFolder_WithTheHomeFolderShortened()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        // The file name goes on the first line and its folder on the second. A folder under home
        // starts with "~", a short one elsewhere is written out, and a long one keeps its end:
        // here the last 37 characters behind three dots, 40 in all.
        Assert.Equal("Saved Image2.png\nin ~/.local/share/parkline/screenshots",
            ScreenShotScript.SavedLine(Path.Combine(home, ".local", "share", "parkline", "screenshots", "Image2.png")));
        Assert.Equal("Saved Image2.png\nin /srv/shots", ScreenShotScript.SavedLine("/srv/shots/Image2.png"));
        Assert.Equal("Saved Image2.png\nin ...a-rather-long-folder-name/screenshots",
            ScreenShotScript.SavedLine("/srv/games/data/a-rather-long-folder-name/screenshots/Image2.png"));
    }

    [Fact]
    public void F_PutsUpAToastWithTheFileName_ThatGoesAwayByItselfEvenWhilePaused()
    {
        using var game = new ShellScene();
        // Stored before Launch so that the started game counts on from 6, which makes the next
        // picture Image7.png.
        game.Store.SetInt("ImageName", 6);
        game.Launch();
        Assert.False(game.IsShown("Toast"));

        game.PressKey(Key.F);
        game.Tick();

        Assert.True(game.IsShown("Toast"));
        Assert.Equal(ScreenShotScript.SavedLine(Path.Combine(game.Folders.DataFolder, "screenshots", "Image7.png")),
            GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
        // The toast counts real time, unlike the gallery wait: with the scale at 0 it is still up
        // 0.2 seconds before its end and gone 0.1 seconds after it.
        Time.TimeScale = 0f;
        game.TickSeconds(Toast.Seconds - 0.2f);
        Assert.True(game.IsShown("Toast"));
        game.TickSeconds(0.3f);
        Assert.False(game.IsShown("Toast"));
    }

    [Theory]
    [InlineData(true, "Saved Screenshot1459.png")]
    [InlineData(false, CaptureScreen.NotSaved)]
    public void SavePicture_SaysOnAToastWhetherThePictureWasSaved(bool written, string said)
    {
        using var game = new ShellScene();
        if (!written)
            game.Loop.Services.Set<IScreenCapture>(new NoCapture());

        Capture.Save();
        // No toast may show at half a second, because whether the picture was saved is known only
        // when the move is tried; 0.7 seconds more goes past that point.
        game.TickSeconds(0.5f);
        Assert.False(game.IsShown("Toast"));
        game.TickSeconds(0.7f);

        Assert.True(game.IsShown("Toast"));
        Assert.Equal(said, GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void F_WhoseCaptureWasNotWritten_SaysSoInsteadOfSaved()
    {
        using var game = new ShellScene();
        game.Loop.Services.Set<IScreenCapture>(new NoCapture());

        game.PressKey(Key.F);
        // One tick is enough here, since a picture taken with F has no move to wait for.
        game.Tick();

        Assert.True(game.IsShown("Toast"));
        Assert.Equal(ScreenShotScript.NotSaved, GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(true, Icon.Camera)]
    [InlineData(false, Icon.Close)]
    public void TheToastsIcon_SaysWhetherThePictureWasSaved(bool written, Icon expected)
    {
        using var game = new ShellScene();
        if (!written)
            game.Loop.Services.Set<IScreenCapture>(new NoCapture());

        game.PressKey(Key.F);
        game.Tick();

        // The sprite is compared with the icon's id, so the picture on the toast has to agree with
        // its words: a camera for saved, a cross for not saved.
        Assert.Equal(expected.Id(), GameObject.Find("Toast icon")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void F_SkipsNumbersWhosePictureIsAlreadyThere_SoNoOlderScreenshotIsOverwritten()
    {
        using var game = new ShellScene();
        var folder = Path.Combine(game.Folders.DataFolder, "screenshots");
        Directory.CreateDirectory(folder);
        // No number is stored, so counting would start at 1. Images 1 and 2 are on disk, so 3 is
        // taken, and 3 is also what gets stored, not the count of pictures taken in this run.
        File.WriteAllText(Path.Combine(folder, "Image1.png"), "older");
        File.WriteAllText(Path.Combine(folder, "Image2.png"), "older");

        game.PressKey(Key.F);
        game.Tick();

        Assert.Equal([(Path.Combine(folder, "Image3.png"), 2)], game.Capture.Captures);
        Assert.Equal("older", File.ReadAllText(Path.Combine(folder, "Image1.png")));
        Assert.Equal(3, game.Store.GetInt("ImageName", 0));
        Assert.Equal(ScreenShotScript.SavedLine(Path.Combine(folder, "Image3.png")), GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void NumberedScreenshots_GoOnCountingAcrossARelaunch()
    {
        using var game = new ShellScene();
        var folder = Path.Combine(game.Folders.DataFolder, "screenshots");

        game.PressKey(Key.F);
        // The number is already stored when PressKey returns, so a game closed right after the
        // picture does not use it again.
        Assert.Equal(1, game.Store.GetInt("ImageName", 0));
        Assert.Equal([(Path.Combine(folder, "Image1.png"), 2)], game.Capture.Captures);

        // The store and the data folder outlast the launch, but the list of captures starts
        // afresh, which is why Image1.png is missing from the list checked below.
        game.Launch();
        game.PressKey(Key.F);
        game.Tick();
        game.PressKey(Key.F);

        Assert.Equal([Path.Combine(folder, "Image2.png"), Path.Combine(folder, "Image3.png")], game.Capture.Captures.Select(c => c.Path));
        Assert.Equal(3, game.Store.GetInt("ImageName", 0));
        Assert.True(File.Exists(Path.Combine(folder, "Image3.png")));
    }

    [Fact]
    public void CameraSize_ShowsAFixedAreaWhateverThePictureShape()
    {
        var loop = new GameLoop();
        Camera? camera = null;
        loop.Scenes.Register(0, "camera", _ =>
        {
            var eye = new GameObject("Main Camera") { Tag = Tags.MainCamera };
            camera = eye.AddComponent<Camera>();
            camera.NearClip = 0.5f;
            camera.FarClip = 80f;
            eye.AddComponent<CameraSizeScript>();
        });
        loop.Scenes.LoadNow(0);
        loop.Tick(1f / 60f);

        foreach (var (width, height) in new[] { (1280f, 720f), (800f, 800f) })
        {
            // Half the area is 6.66665 wide and 5 high, a 4:3 shape. Its right edge must land on
            // the picture's right edge and its top on row 0, in the 16:9 and the square picture
            // alike, so the view is stretched to fit and not widened.
            var right = camera!.WorldToScreenPoint(new Vector3(6.66665f, 0f, -10f), width, height);
            var top = camera.WorldToScreenPoint(new Vector3(0f, 5f, -10f), width, height);
            Assert.Equal(width, right.X, 0.01f);
            Assert.Equal(0f, top.Y, 0.01f);
        }
        // The camera looks along negative Z, and depth runs from 0 at the near clip of 0.5 to 1 at
        // the far clip of 80, so the size script has to keep both clips as they were set.
        var near = camera!.WorldToScreenPoint(new Vector3(0f, 0f, -0.5f), 1280f, 720f);
        var far = camera.WorldToScreenPoint(new Vector3(0f, 0f, -80f), 1280f, 720f);
        Assert.Equal(0f, near.Z, 1e-4f);
        Assert.Equal(1f, far.Z, 1e-4f);
    }

    [Fact]
    public void RoadPiece_PicksOnlyAmongItsFirstFourMaterials_AndNotAlwaysTheSame()
    {
        var loop = new GameLoop();
        // Six materials, two more than may be used, so that a pick from the whole array would show
        // up.
        var materials = Enumerable.Range(0, 6).Select(i => new Material($"road {i}", Color.Gray)).ToArray();
        GameObject? road = null;
        loop.Scenes.Register(0, "road", _ =>
        {
            road = new GameObject("Road piece");
            road.AddComponent<MeshRenderer>();
            road.AddComponent<colorChangeScript>().roadMat = materials;
        });
        loop.Scenes.LoadNow(0);

        var picked = new HashSet<Material>();
        for (var i = 0; i < 200; i++)
        {
            // Switching the piece off and on makes the script pick again. Over 200 rounds an even
            // pick among four would practically never stay on one material, so asking for two
            // different ones does not make the test fail by chance.
            road!.SetActive(false);
            road.SetActive(true);
            picked.Add(road.GetComponent<MeshRenderer>()!.Material);
        }

        // The allowed set comes first in Assert.Subset and the set under test second; swapped, it
        // would demand that all four had been picked.
        Assert.Subset(materials[..4].ToHashSet(), picked);
        Assert.True(picked.Count >= 2);
    }

    // A capture that never reaches the disk, as when the screen could not be read.
    private sealed class NoCapture : IScreenCapture
    {
        /// <summary>
        /// Nothing is thrown either, so the missing file is the only sign a caller gets that the
        /// capture failed.
        /// </summary>
        public void CaptureScreenshot(string path, int sizeFactor = 1) { }
    }
}
