/*
 * Checks what the main menu does each time the scene starts: the rate dialog's schedule, the
 * totals, the time scale and the materials. The schedule rests on the stored counter
 * "ShowRateDialog", which a start-up reads and then stores one higher; the dialog is due when the
 * value read is 3 or 6. Tests therefore set the counter and call Reload to reach a given start-up
 * directly. A start-up that follows a skipped level or Next counts too, but does not show the
 * dialog at once.
 */
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Scenes;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class MainMenuStartupTests
{
    [Fact]
    public void RateDialog_ComesOnTheThirdAndSixthStartUp_AndTheCounterAdvancesEveryTime()
    {
        using var game = new ShellScene();
        var shown = new List<bool> { game.IsShown("RateUsDialog") };
        // The first start-up reads the default 1 and stores 2, so start-up n reads n.
        Assert.Equal(2, game.Store.GetInt("ShowRateDialog", 1));
        for (var startUp = 2; startUp <= 7; startUp++)
        {
            // An open dialog is put off with "Later", which leaves the schedule running; "Rate
            // now" or "DontAskAgain" would end it and spoil start-up 6.
            if (game.IsShown("RateUsDialog"))
                game.Click("Later");
            game.Reload();
            shown.Add(game.IsShown("RateUsDialog"));
            if (startUp == 3)
                Assert.Equal(4, game.Store.GetInt("ShowRateDialog", 1));
        }

        // Seven start-ups read 1 to 7, and 3 and 6 are the ones that show the dialog. The last one
        // stores 8.
        Assert.Equal([false, false, true, false, false, true, false], shown);
        Assert.Equal(8, game.Store.GetInt("ShowRateDialog", 1));
    }

    [Fact]
    public void DontAskAgain_EndsTheSchedule_LeavesAlreadyRatedAlone_AndTheRateButtonStillOpensTheDialog()
    {
        using var game = new ShellScene();
        game.Store.SetInt("ShowRateDialog", 3);
        game.Reload();
        Assert.True(game.IsShown("RateUsDialog"));

        game.Click("DontAskAgain");

        Assert.False(game.IsShown("RateUsDialog"));
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.Equal(1, game.Store.GetInt("RateNeverAsk", 0));
        // The two ways of ending the schedule have separate settings, so refusing must not count
        // as having rated, and no store page may open.
        Assert.Equal(0, game.Store.GetInt("AlreadyRated", 0));
        Assert.Empty(game.Links.Opened);
        // The counter stands at 4 here, so six more start-ups read 4 to 9 and pass the second due
        // value, 6.
        for (var i = 0; i < 6; i++)
        {
            game.Reload();
            Assert.False(game.IsShown("RateUsDialog"));
        }
        // The stored refusal stops the dialog from coming by itself, not the player from asking
        // for it.
        game.Click("Rate");
        Assert.True(game.IsShown("RateUsDialog"));
    }

    [Fact]
    public void TheStartUpCount_StopsAtItsLargestValue_InsteadOfTurningNegative()
    {
        using var game = new ShellScene();
        // The first reload takes the counter to int.MaxValue and the second has to leave it there.
        // An unchecked addition would wrap round to a negative number.
        game.Store.SetInt("ShowRateDialog", int.MaxValue - 1);

        game.Reload();
        game.Reload();

        Assert.Equal(int.MaxValue, game.Store.GetInt("ShowRateDialog", 1));
    }

    [Fact]
    public void RateDialog_HidesTheMenuButtons_AndRateNowEndsItForGood()
    {
        using var game = new ShellScene();
        game.Store.SetInt("ShowRateDialog", 3);
        game.Reload();
        Assert.True(game.IsShown("RateUsDialog"));
        Assert.False(game.IsShown("MainMenuButtons"));

        game.Click("Rate now");

        Assert.Equal(1, game.Store.GetInt("AlreadyRated", 0));
        Assert.Equal([new ShellConfig().StorePage], game.Links.Opened);
        Assert.True(game.IsShown("MainMenuButtons"));
        // As after a refusal, these reloads read 4 to 9, so the due value 6 is among them.
        for (var i = 0; i < 6; i++)
        {
            game.Reload();
            Assert.False(game.IsShown("RateUsDialog"));
        }
    }

    [Fact]
    public void RateDialog_DueOnTheLoadAfterASkip_WaitsUntilThePlayerComesBackFromTheGarage()
    {
        using var game = new ShellScene();
        game.Store.SetInt("ShowRateDialog", 3);

        // A finished skip video raises "Levels" from 0 to 1 and loads the scene again; the two
        // frames let that load happen. This start-up reads 3, so the dialog falls due and is held
        // back, while the counter still goes on to 4.
        game.LevelManager.HandleShowResult(ShowResult.Finished);
        game.Tick(2);

        Assert.Equal(1, game.Store.GetInt("Levels", 0));
        Assert.False(game.IsShown("RateUsDialog"));
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.Equal(4, game.Store.GetInt("ShowRateDialog", 1));

        // Coming back from the garage is what releases the waiting dialog; it must not appear over
        // the garage itself.
        game.Click("Garage");
        game.Tick();
        Assert.False(game.IsShown("RateUsDialog"));
        game.Click("Back");
        game.Tick();

        Assert.True(game.IsShown("RateUsDialog"));
        Assert.False(game.IsShown("MainMenuButtons"));
        game.Click("Later");
        // A second trip to the garage shows that the waiting dialog is used up once it has been
        // shown.
        game.Click("Garage");
        game.Click("Back");
        game.Tick();
        Assert.False(game.IsShown("RateUsDialog"));
    }

    [Fact]
    public void RateDialog_DueAfterASkip_ComesOnTheNextStartUpThatIsNotOne()
    {
        using var game = new ShellScene();
        game.Store.SetInt("ShowRateDialog", 6);
        game.LevelManager.HandleShowResult(ShowResult.Finished);
        game.Tick(2);
        Assert.False(game.IsShown("RateUsDialog"));

        // The skip's start-up read 6 and this one reads 7, which is not a due value. The dialog
        // comes because it was still waiting from the skip.
        game.Reload();

        Assert.True(game.IsShown("RateUsDialog"));
        Assert.Equal(8, game.Store.GetInt("ShowRateDialog", 1));
    }

    [Fact]
    public void RateDialog_WaitingFromAnEarlierProgramRun_DoesNotComeInAFreshOne()
    {
        var store = new MemorySettingsStore();
        // The first scene reads 2, the skip's reload reads 3 and holds the dialog back, and the
        // fresh scene reads 4 and stores 5. The shared store carries the counter across but not
        // the waiting dialog.
        store.SetInt("ShowRateDialog", 2);
        // The block disposes the first scene before the second is made, which stands for the end
        // of one program run.
        using (var skipped = new ShellScene(store))
        {
            skipped.LevelManager.HandleShowResult(ShowResult.Finished);
            skipped.Tick(2);
            Assert.False(skipped.IsShown("RateUsDialog"));
        }

        using var fresh = new ShellScene(store);

        Assert.False(fresh.IsShown("RateUsDialog"));
        Assert.Equal(5, store.GetInt("ShowRateDialog", 1));
    }

    [Fact]
    public void StartUp_AfterNext_GoesStraightIntoPlay_WithNoClickAndNoRateDialog()
    {
        using var game = new ShellScene();
        // 6 is a due value, so the dialog's absence comes from going straight into play and not
        // from the schedule.
        game.Store.SetInt("ShowRateDialog", 6);
        game.Store.SetInt("Hand", 2);
        // Clicks are compared as a difference, so that entering play by itself is shown not to go
        // through a button.
        var clicksBefore = game.Clicks;

        game.Reload(isPlaying: true);

        Assert.False(game.IsShown("RateUsDialog"));
        Assert.Equal(7, game.Store.GetInt("ShowRateDialog", 1));
        Assert.False(game.IsShown("MainMenuButtons"));
        Assert.True(game.IsShown(ParkingParts.PlayControlsName));
        Assert.False(game.Menu.Enabled);
        Assert.True(game.PathDrawing.Enabled);
        Assert.False(GamePlayeScript.isPlaying);
        Assert.Equal(0, game.Clicks - clicksBefore);
    }

    [Fact]
    public void Scene_OpensOnTheMenu_WithPathDrawingOff_UntilPlay()
    {
        using var game = new ShellScene();
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.False(game.IsShown(ParkingParts.PlayControlsName));
        Assert.False(game.PathDrawing.Enabled);

        game.Click("Play");

        Assert.False(game.IsShown("MainMenuButtons"));
        Assert.True(game.IsShown(ParkingParts.PlayControlsName));
        Assert.True(game.PathDrawing.Enabled);
        Assert.False(game.Menu.Enabled);
        Assert.Equal(1, game.Clicks);
    }

    [Fact]
    public void StartUp_ShowsTheTotals_AndUndoesAPauseLeftFromTheLastScene()
    {
        using var game = new ShellScene();
        game.Store.SetInt("Coins", 12);
        game.Store.SetInt("Keys", 3);
        game.Store.SetInt("BestScore", 40);
        // The time scale is static and outlives the scene, so a level left while paused would
        // freeze the next one if start-up did not set it back to 1.
        Time.TimeScale = 0f;

        game.Reload();

        Assert.Equal(" 12", game.Menu.diamond!.Value);
        Assert.Equal(" 3", game.Menu.totalcash!.Value);
        Assert.Equal("40", game.Menu.BestScoreText!.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Ads.Initialized);
    }

    [Fact]
    public void StartUp_GivesGroundAndRoad_OneOfTheirFirstFourMaterials()
    {
        using var game = new ShellScene();
        var menu = game.Menu;
        // Both arrays need four entries, or the [..4] slices below would throw. The choice may
        // differ between runs, so the test asks for membership and not for one given material.
        Assert.True(menu.GroundMats.Length >= 4 && menu.MainPathMats.Length >= 4);
        Assert.Contains(menu.Ground!.Material, menu.GroundMats[..4]);
        Assert.Contains(menu.MainPath!.Material, menu.MainPathMats[..4]);
    }
}
