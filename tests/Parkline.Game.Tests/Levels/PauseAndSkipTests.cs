/*
 * Exercises pausing, resuming and skipping a level in a started game whose ads, store, sounds and
 * log can be read back. Some tests call the manager's click methods directly, others go through
 * the canvas or the keyboard to cover the wiring as well. The time scale and the skip offer are
 * static, so they belong to no single game. A granted skip shows up in two places: the stored
 * level number changes, and after a tick the game has a new manager.
 */
using System.Numerics;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class PauseAndSkipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_StopsTheGame_AndShowsTheDefaultVideoIfReady_ElseAnInterstitial(bool videoReady)
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Ads.RewardedReady = videoReady;

        game.Manager.pauseButtonClicked();

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.Manager.PauseDialouge!.ActiveSelf);
        // A ready video is recorded once with a null placement and no interstitial; otherwise
        // nothing is recorded here and one interstitial is requested.
        Assert.Equal(videoReady ? [null] : [], game.Ads.ShownPlacements);
        Assert.Equal(videoReady ? 0 : 1, game.Ads.InterstitialRequests);
        Assert.Equal(1, game.Plays("click"));
    }

    [Fact]
    public void FromTheLastCarParking_UntilTheCompletionDialog_NeitherThePauseControlNorItsKeysPause()
    {
        // One bay is enough, so parking car 1 completes the level.
        var game = ParkingGame.Start(Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)]));
        var pause = game.Named("PauseBtn").GetComponent<Button>()!;
        game.Tick();
        Assert.True(pause.Interactable);
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3.2f)));
        // Driving time is not fixed, so the parking is polled in 0.1 s steps, for at most 10 s of
        // game time.
        for (var waited = 0f; CarParkingScript.CarsCounter == 0 && waited < 10f; waited += 0.1f)
            game.Run(0.1f);
        // The dialog comes five seconds after the last parking, so one second in is inside the gap
        // where pausing must be refused. The 4.5 s run further down takes the total past five.
        game.Run(1f);

        Assert.False(pause.Interactable);
        pause.Click();
        game.Loop.Input.PressKey(Key.P);
        game.Tick();
        game.Loop.Input.PressKey(Key.Escape);
        game.Tick();

        Assert.False(game.Manager.PauseDialouge!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        game.Run(4.5f);
        Assert.True(game.Manager.GameCompleteDialouge!.ActiveSelf);
    }

    [Fact]
    public void Resume_SetsTheTimeScaleBackToOne_AndClosesTheDialog()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Manager.pauseButtonClicked();
        game.Run(1f);

        game.Manager.resumeButtonClicked();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Manager.PauseDialouge!.ActiveSelf);
    }

    [Fact]
    public void ThePauseButton_OnTheCanvas_PausesTheGame()
    {
        var game = ParkingGame.Start(Plans.Level());
        var rect = game.Named("PauseBtn").GetComponent<RectTransform>()!.CanvasRect;
        // Press and release each get their own tick, so the loop sees the button go down in one
        // frame and up in a later one.
        game.Loop.Input.MovePointer(rect.Center);
        game.Loop.Input.PressPointer();
        game.Tick();
        game.Loop.Input.ReleasePointer();
        game.Tick();

        Assert.Equal(0f, Time.TimeScale);
        // The time scale is static and would outlive this game, so the pause is undone by hand.
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void TheSkipButton_ShowsOnlyWithAVideoReady_AfterEnoughCrashes(bool videoReady, bool skipOffered, bool shown)
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Ads.RewardedReady = videoReady;
        // Set directly instead of crashing cars until the skip is offered; the tick then lets the
        // game update the button.
        GamePlayeScript.isSkip = skipOffered;

        game.Tick();

        Assert.Equal(shown, game.Manager.WatchVideoToSkipLevel!.ActiveSelf);
    }

    [Theory]
    [InlineData(ShowResult.Finished, "The ad was successfully shown.", 6)]
    [InlineData(ShowResult.Skipped, "The ad was skipped before reaching the end.", 5)]
    [InlineData(ShowResult.Failed, "The ad failed to be shown.", 5)]
    public void TheSkip_ThroughARewardedVideo_AdvancesTheLevelOnlyWhenWatchedToTheEnd(ShowResult result, string line, int levelAfter)
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, 5));
        var manager = game.Manager;
        // Coins picked up in the level must not be banked by a skip: the stored count is still 0
        // at the end for each of the three results.
        game.Manager.AddCoin(3);
        game.Ads.RewardedReady = true;

        manager.LevelSkipVideoButtonClicked();
        Assert.Equal([AdServices.RewardedPlacement], game.Ads.ShownPlacements);
        // The click only starts the video. The level stays at 5 until Finish reports how it ended.
        Assert.Equal(5, game.Store.GetInt(ProgressKeys.Levels.Name, 0));
        game.Ads.Finish(result);
        game.Tick();

        Assert.Equal(line, game.Loop.Logs.Lines[^1]);
        Assert.Equal(levelAfter, game.Store.GetInt(ProgressKeys.Levels.Name, 0));
        // A different manager object means the scene was loaded again, which only a finished video
        // may cause.
        Assert.Equal(result == ShowResult.Finished, !ReferenceEquals(manager, game.Manager));
        Assert.Equal(0, game.Store.GetInt(ProgressKeys.Coins.Name, 0));
    }

    [Fact]
    public void TheSkip_ThroughTheSecondService_IsGrantedAtOnce_ThenItsVideoShows()
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, 19));
        var manager = game.Manager;
        game.Ads.IsRewardedVideoLoaded = true;

        manager.LevelSkipVideoButtonClicked();

        // Level numbers are stored from 0, so 19 is the last of twenty and the skip wraps round to
        // 0. The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Store.GetInt(ProgressKeys.Levels.Name, -1));
        Assert.Equal(1, game.Ads.SecondServiceVideosShown);
        game.Tick();
        Assert.NotSame(manager, game.Manager);
    }

    [Fact]
    public void TheSkip_WithNoVideoAnywhere_DoesNothing()
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null);
        var manager = game.Manager;

        manager.LevelSkipVideoButtonClicked();
        game.Tick();

        Assert.Same(manager, game.Manager);
        Assert.Empty(game.Ads.ShownPlacements);
        // Checks for the key itself, since a stored 0 would also count as a change.
        Assert.False(game.Store.HasKey(ProgressKeys.Levels.Name));
    }
}
