/*
 * Checks what a player can do once traffic has hit the bus: watch a rewarded video, pay with
 * diamonds, decline, or let the countdown run out. Each test builds its own TrafficScene, sets the
 * ads or diamonds before HitByTraffic, then calls the GamePlayHandler's button methods and ticks
 * the loop so that timed effects can play out. Results are read from the dialogs, the stopped
 * spline movers and static flags such as GamePlayHandler.isBarFull, which outlive a single run.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Services;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class ReviveTests
{
    /// <summary>
    /// The click alone only starts the video; the result passed to Finish decides. After Skipped or
    /// Failed the offer stays open, the traffic stays paused and the countdown runs on.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, "The ad was successfully shown.", true)]
    [InlineData(ShowResult.Skipped, "The ad was skipped before reaching the end.", false)]
    [InlineData(ShowResult.Failed, "The ad failed to be shown.", false)]
    public void AVideoRevive_RevivesOnlyWhenTheVideoIsWatchedToTheEnd(ShowResult result, string line, bool revived)
    {
        var s = new TrafficScene();
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.TickSeconds(2f);

        s.Run.VideoButtonClicked();
        Assert.Equal(["rewardedVideo"], s.Ads.ShownPlacements);
        s.Ads.Finish(result);

        Assert.Equal(1, s.LogCount(line));
        Assert.Equal(!revived, s.IsShown("ReviveDialouge"));
        Assert.Equal(!revived, GamePlayHandler.isWatchBar);
        Assert.All(s.Run.MySplineMove, m => Assert.Equal(!revived, m.IsPaused));
        var fill = s.Run.watchFillBar!.FillAmount;
        s.TickSeconds(1f);
        // A full bar lasts ten seconds, so one second takes 0.1 off it: from about 0.8 to about
        // 0.7 here. After a revive it is full again and stands still.
        Assert.Equal(revived ? 1f : fill - 0.1f, s.Run.watchFillBar.FillAmount, 3);
    }

    /// <summary>
    /// This service needs no Finish call: the dialog is already closed when the click returns.
    /// </summary>
    [Fact]
    public void TheSecondService_RevivesAtOnce_ThenShowsItsVideo()
    {
        var s = new TrafficScene();
        s.Ads.IsRewardedVideoLoaded = true;
        s.HitByTraffic();
        Assert.True(s.IsShown("ReviveDialouge"));

        s.Run.VideoButtonClicked();

        Assert.False(s.IsShown("ReviveDialouge"));
        Assert.Equal(1, s.Ads.SecondServiceVideosShown);
        Assert.True(CarClass.isTapClick);
        Assert.Empty(s.Ads.ShownPlacements);
    }

    [Fact]
    public void WithNoVideoAnywhere_TheVideoControlDoesNothing()
    {
        var s = new TrafficScene();
        // A video must be ready at the crash for the revive dialog to open; it is withdrawn
        // afterwards so that the click finds none.
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.Ads.RewardedReady = false;

        s.Run.VideoButtonClicked();

        Assert.True(s.IsShown("ReviveDialouge"));
        Assert.Empty(s.Ads.ShownPlacements);
    }

    /// <summary>
    /// Exactly 10 is enough and leaves 0, while 9 is refused and stays 9: a refusal takes nothing
    /// from the store.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(23, true, 13)]
    [InlineData(9, false, 9)]
    [InlineData(0, false, 0)]
    public void ADiamondRevive_CostsTen_AndWithFewerOnlyShowsTheNotice(int diamonds, bool revived, int left)
    {
        var s = new TrafficScene();
        s.Store.SetInt("Diamond", diamonds);
        s.HitByTraffic();

        s.Run.give3DiamondToReviveButtonClicked();

        Assert.Equal(left, s.Store.GetInt("Diamond", 0));
        Assert.Equal(!revived, s.IsShown("notEnoughDiamonds"));
        Assert.Equal(!revived, s.IsShown("failDialouge"));
        Assert.All(s.Run.MySplineMove, m => Assert.Equal(!revived, m.IsPaused));
        if (revived)
            Assert.Equal(" " + left, s.Run.DiamondText!.Value);

        if (!revived)
        {
            s.Run.notEnoughDiamondsOk();
            Assert.False(s.IsShown("notEnoughDiamonds"));
        }
    }

    [Fact]
    public void TheCountdown_ShowsFiveToZeroOverTenSeconds_ThenOpensTheFailDialogOnce()
    {
        var s = new TrafficScene();
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.Tick();
        Assert.Equal("5", s.Run.watchFillBarCount!.Value);

        // The 20 seconds of pause are twice the whole countdown, so a bar that ran on while paused
        // would have closed the dialog.
        s.Run.pauseButtonClicked();
        s.TickSeconds(20f);
        Assert.True(s.IsShown("ReviveDialouge"));
        s.Run.resumeButtonClicked();
        s.Run.PauseDialouge!.SetActive(false);

        s.TickSeconds(5f);
        Assert.Equal("2", s.Run.watchFillBarCount.Value);
        // With the 5 seconds before, this makes 9.9 of the 10 seconds; the next 0.2 crosses the
        // end.
        s.TickSeconds(4.9f);
        Assert.True(s.IsShown("ReviveDialouge"));

        s.TickSeconds(0.2f);
        Assert.Equal("0", s.Run.watchFillBarCount.Value);
        Assert.False(s.IsShown("ReviveDialouge"));
        Assert.True(s.IsShown("failDialouge"));
        Assert.False(GamePlayHandler.isBarFull);
        // The plays of the Fail source are counted after the dialog has opened; a second opening
        // that sounded again would raise the number.
        var failSounds = s.Plays(TrafficScene.Object("Fail")!.GetComponent<AudioSource>()!);
        s.TickSeconds(2f);
        Assert.Equal(failSounds, s.Plays(TrafficScene.Object("Fail")!.GetComponent<AudioSource>()!));
    }

    /// <summary>
    /// Running out leaves the static isBarFull false. The restart and new entry have to make the
    /// countdown ready again, or the second one could not end in the fail dialog.
    /// </summary>
    [Fact]
    public void AfterACountdownRanOut_TheNextRunsCountdownStillEndsInTheFailDialog()
    {
        var s = new TrafficScene();
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.TickSeconds(10.5f);
        s.Run.RestartBtnClicked();
        s.Tick();
        s.Enter();

        s.HitByTraffic();
        Assert.True(s.IsShown("ReviveDialouge"));
        s.TickSeconds(10.5f);

        Assert.False(s.IsShown("ReviveDialouge"));
        Assert.True(s.IsShown("failDialouge"));
    }

    [Fact]
    public void NoThanks_OpensTheFailDialog_AndStopsTheCountdown()
    {
        var s = new TrafficScene();
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.TickSeconds(3f);

        s.Run.noThanksClicked();
        var fill = s.Run.watchFillBar!.FillAmount;
        s.TickSeconds(2f);

        Assert.True(s.IsShown("failDialouge"));
        Assert.False(s.IsShown("ReviveDialouge"));
        // Compared without a tolerance, because a stopped bar must not move at all. isBarFull
        // stays true, since the bar was left before it was empty.
        Assert.Equal(fill, s.Run.watchFillBar.FillAmount);
        Assert.True(GamePlayHandler.isBarFull);
    }

    [Fact]
    public void AfterARevive_TheBusBlinksSevenTimes_ThenTheTrafficAndTheLightsAreArmedAgain()
    {
        var s = new TrafficScene();
        s.Store.SetInt("Diamond", 10);
        s.HitByTraffic();
        var body = s.Run.currentCar!.GameObject;

        s.Run.give3DiamondToReviveButtonClicked();
        var hides = 0;
        var wasShown = true;
        // Counts changes from shown to hidden, not hidden frames, so a blink lasting several
        // frames counts once. The traffic must still be disarmed when these 180 frames are over.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            s.Tick();
            if (wasShown && !body.ActiveSelf)
                hides++;
            wasShown = body.ActiveSelf;
        }
        Assert.Equal(7, hides);
        Assert.True(EdgeScoreScript.isDiamond);
        Assert.All(s.Run.myEnemyScript, e => Assert.False(e.Enabled));

        // A little later the body is shown for good, and the enemy scripts and signal zones are
        // enabled together.
        s.TickSeconds(0.3f);
        Assert.True(body.ActiveSelf);
        Assert.All(s.Run.myEnemyScript, e => Assert.True(e.Enabled));
        Assert.True(EnemyScript.isFail);
        Assert.All(Script.FindObjectOfType<TrafficSignalScript>()!.mySignalClass, z => Assert.True(z.isRed && z.Enabled));
    }

    [Fact]
    public void AReviveDuringALeg_SendsTheNextTapToThatLegsWaypointAgain()
    {
        var s = new TrafficScene();
        s.Store.SetInt("Diamond", 10);
        s.DriveLeg();
        s.Set.TapControl.Click();
        s.Tick();
        var leg = s.Bus.endMarker;
        Assert.Same(leg, s.Bus.NextTarget);

        s.HitByTraffic();
        s.Run.give3DiamondToReviveButtonClicked();
        // Longer than the blinking, so the tap comes when the revive is complete. It must aim at
        // the interrupted leg's marker, not at the one after it.
        s.TickSeconds(3.5f);
        s.Set.TapControl.Click();

        Assert.Same(leg, s.Bus.endMarker);
        Assert.Equal(1, CarClass.i);
    }
}
