/*
 * Plays short scripts in the real program and reads the result from the screenshots they take.
 * Each test passes its steps to Play, which writes the script, runs the program and insists on
 * exit code 0; only then are the pictures loaded. A PixelBox says where to look and a colour
 * predicate such as Ink or Gold says what to count there, and the count is compared with a share
 * of the box's area or a small fixed number. The boxes are shared and read-only, while each test
 * has its own data folder.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The real program, one screen a test, played from a script: what each screen tells the player,
/// judged in the pixels of its screenshots.
/// </summary>
public sealed class ScreensWindowTests
{
    // The pieces the tests look at, where the game's builders put them; the title plate's left end is clear of the title.
    private static readonly PixelBox LevelLabel = GameLayout.Of("Level").Inset(4);
    /// <summary>
    /// The inset trims the box's edges, so border pixels do not weigh in the count.
    /// </summary>
    private static readonly PixelBox DragHint = GameLayout.Of("Hint").Inset(4);
    private static readonly PixelBox Toast = GameLayout.Of("Toast").Inset(4);
    private static readonly PixelBox ResumeButton = GameLayout.Of("ResumeBtn").Inset(6);
    /// <summary>
    /// The completion dialog has a MenuBtn too, so the name alone would not settle which one is
    /// meant. The spelling 'PauseDialouge' is part of the lookup and has to match the game's
    /// object.
    /// </summary>
    private static readonly PixelBox MenuButton = GameLayout.Of("MenuBtn", within: "PauseDialouge").Inset(6);
    private static readonly PixelBox TitlePlate = GameLayout.Of("Title plate").Inset(12).LeftPart(145);
    private static readonly PixelBox DrivingMark = GameLayout.Of("SelectedMark");
    private static readonly PixelBox LockBesidePrice = GameLayout.Of("Lock icon");
    private static readonly PixelBox SoundControl = GameLayout.Of("Sound unavailable").Inset(3);

    [WindowFact]
    public void PlayScreen_NamesTheLevel_AndTheDragHintGoesAtTheFirstDrag()
    {
        using var folder = new TempFolder();
        var (hint, drag, gone) = (folder.File("hint.png"), folder.File("drag.png"), folder.File("gone.png"));

        // The order of the shots matters: the last is taken after the release, with the hint gone,
        // and serves as the reference for the other two.
        Play(folder, "wait 40", "tap-button Play", "wait 20", $"shot {hint}",
            "press-world -1.5 4.2", "move-world -1.5 3 6", "move-world 0 0 6", $"shot {drag}", "release", "wait 5", $"shot {gone}");

        // The lot's colours are drawn at random each load and its white kerb runs under the hint, so the
        // hint is judged against the same load's picture once it has gone.
        var (shown, dragging, after) = (PngImage.Load(hint), PngImage.Load(drag), PngImage.Load(gone));
        Assert.True(LevelLabel.Count(shown, White) > 150, "no words in the level label");
        Assert.True(Differing(shown, after, DragHint) > DragHint.Area / 2, "the drag hint is not up after Play");
        Assert.True(Differing(dragging, after, DragHint) < DragHint.Area / 20, "the drag hint is still up while the player drags");
    }

    /// <summary>
    /// Counts the pixels of the box that differ between two pictures. The differences of the three
    /// channels are added and must pass 60: a shift of 20 in each gives 60 and is ignored, 21 in
    /// each gives 63 and counts. The box's right and bottom edges are exclusive.
    /// </summary>
    private static int Differing(PngImage a, PngImage b, PixelBox box)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    count++;
            }
        }
        return count;
    }

    [WindowFact]
    public void PauseDialog_OpensOnEscape_AndItsMenuButtonGoesBackToTheMenu()
    {
        using var folder = new TempFolder();
        var (paused, menu) = (folder.File("paused.png"), folder.File("menu.png"));

        Play(folder, "wait 40", "tap-button Play", "wait 20", "key Escape", "wait 30", $"shot {paused}", "tap-button MenuBtn", "wait 30", $"shot {menu}");

        var dialog = PngImage.Load(paused);
        Assert.True(ResumeButton.Count(dialog, Green) > ResumeButton.Area / 2, "no Resume button on the pause dialog");
        Assert.True(MenuButton.Count(dialog, Slate) > MenuButton.Area / 2, "no Menu button on the pause dialog");
        var back = PngImage.Load(menu);
        // The plate has to fill nearly all of its box, 950 pixels of 1000, because a dialog still
        // lying over it would hide part of the blue.
        Assert.True(TitlePlate.Count(back, Ink) > TitlePlate.Area * 19 / 20, "the menu's title plate is not back");
        Assert.True(MenuButton.Count(back, Slate) < MenuButton.Area / 20, "the pause dialog is still up");
    }

    [WindowFact]
    public void Menu_F_PutsUpAToast_ThatGoesAwayByItself()
    {
        using var folder = new TempFolder();
        var (before, toast, gone) = (folder.File("before.png"), folder.File("toast.png"), folder.File("gone.png"));

        Play(folder, "wait 40", $"shot {before}", "key F", "wait 5", $"shot {toast}", "wait 200", $"shot {gone}");

        var ahead = PngImage.Load(before);
        Assert.True(Toast.Count(ahead, Ink) < Toast.Area / 10, "the toast is up before F");
        var shown = PngImage.Load(toast);
        Assert.True(Toast.Count(shown, Ink) > Toast.Area / 2, "no toast after F");
        // Something white may already lie in this box before the toast, so the words are measured
        // as an increase over the earlier picture.
        Assert.True(Toast.Count(shown, White) > Toast.Count(ahead, White) + 40, "the toast has no words");
        Assert.True(Toast.Count(PngImage.Load(gone), Ink) < Toast.Area / 10, "the toast is still up 3 s later");
        Assert.True(File.Exists(Path.Combine(folder.Path, "screenshots", "Image1.png")));
    }

    [WindowFact]
    public void Garage_OpensOnTheDrivenVehicle_MarksIt_AndKeepsTheLockBesideThePrice()
    {
        using var folder = new TempFolder();
        // Written before the program starts, so that it loads vehicle 3 as both owned and
        // selected. No other vehicle has a status here, so one tap on Next leads to one that is
        // still for sale.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), """{ "SelectedBus": 3, "Bus3Status": 1, "ShowRateDialog": 2, "Hand": 2 }""");
        var (driven, forSale) = (folder.File("driven.png"), folder.File("for-sale.png"));

        Play(folder, "wait 40", "tap-button Garage", "wait 30", $"shot {driven}", "tap-button Next", "wait 20", $"shot {forSale}");

        var own = PngImage.Load(driven);
        Assert.True(DrivingMark.Count(own, Gold) > DrivingMark.Area / 2, "no 'Driving now' mark on the vehicle the garage opened on");
        // A few gold pixels may belong to the scene behind, so absence means fewer than 50, not
        // none.
        Assert.True(LockBesidePrice.Count(own, Gold) < 50, "a lock on the vehicle the player owns");
        var next = PngImage.Load(forSale);
        Assert.True(DrivingMark.Count(next, Gold) < 50, "the mark stays on a vehicle the player does not drive");
        Assert.True(LockBesidePrice.Count(next, Gold) > 200, "no lock beside the price of a vehicle for sale");
    }

    [WindowFact]
    public void Settings_ShowTheSoundControlAsUnavailable_ExactlyWhenThereIsNoSoundDevice()
    {
        using var folder = new TempFolder();
        var shot = folder.File("settings.png");

        var run = Play(folder, "wait 40", "tap-button Settings", "wait 20", $"shot {shot}");

        // Under Xvfb there is rarely a sound card; where there is one, the switch must show instead.
        var silent = run.Output.Contains("no audio device", StringComparison.Ordinal);
        var image = PngImage.Load(shot);
        // Comparing with the flag tests both directions: with a device the green switch must show
        // and the grey must not, and without one the reverse. A control drawn in both states, or
        // in neither, fails.
        Assert.Equal(!silent, SoundControl.Count(image, Green) > SoundControl.Area / 2);
        Assert.Equal(silent, SoundControl.Count(image, Grey) > SoundControl.Area / 2);
    }

    /// <summary>
    /// Runs the steps, one to a line, and returns the result for tests that also read the output.
    /// The exit code is checked here, so a step the program refuses fails with its own message
    /// before a missing screenshot can. The script's name is fixed, so a second call in the same
    /// folder overwrites the first script.
    /// </summary>
    private static ProgramRun.Result Play(TempFolder folder, params string[] steps)
    {
        var script = folder.File("steps.txt");
        File.WriteAllText(script, string.Join('\n', steps));
        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    private static bool White(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    // The dialogs' deep blue, which neither the lot nor the grass around it is.
    private static bool Ink(byte r, byte g, byte b) => r < 60 && g < 70 && b is > 50 and < 110 && b > r + 20;

    /// <summary>
    /// Green needs red below 120 and Grey needs it above 180, so no pixel can count as both when
    /// the sound control is judged.
    /// </summary>
    private static bool Green(byte r, byte g, byte b) => r < 120 && g > 160 && b < 130;

    /// <summary>
    /// The upper limit on green and the low blue keep white out: 255, 200, 50 counts, 255, 255, 255
    /// does not.
    /// </summary>
    private static bool Gold(byte r, byte g, byte b) => r > 230 && g is > 170 and < 220 && b < 90;

    /// <summary>
    /// A narrow band on each channel, open at both ends: 95, 110, 145 counts, while a red of
    /// exactly 80 or 110 does not.
    /// </summary>
    private static bool Slate(byte r, byte g, byte b) => r is > 80 and < 110 && g is > 95 and < 125 && b is > 130 and < 160;

    /// <summary>
    /// Nearly neutral and never warmer than neutral: green stays within 11 of red, and blue is 0 to
    /// 24 above it. So 200, 205, 215 counts, but 200, 200, 190 does not.
    /// </summary>
    private static bool Grey(byte r, byte g, byte b) => r is > 180 and < 220 && Math.Abs(r - g) < 12 && b - r is >= 0 and < 25;
}
