/*
 * Checks that losing window focus opens the pause dialog in both a parking level and the traffic
 * run. Focus is set on the loop's input and takes effect at the next tick, with Time.TimeScale
 * showing whether play is stopped.
 */
using Parkline.Engine.Loop;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Levels;

public class FocusLossTests
{
    [Fact]
    public void LosingFocusInALevel_OpensThePauseWithoutAnAdOrAClick_AndFocusBackLeavesItOpen()
    {
        var game = ParkingGame.Start(Plans.Level());
        // Both kinds of ad are ready, so seeing none means that the pause did not ask, not that
        // nothing was available.
        game.Ads.RewardedReady = true;
        game.Ads.IsInterstitialReady = true;

        game.Loop.Input.SetWindowFocus(false);
        game.Tick();
        Assert.True(game.Manager.PauseDialouge!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(game.Ads.ShownPlacements);
        Assert.Equal(0, game.Ads.InterstitialRequests);
        Assert.Equal(0, game.Plays("click"));

        game.Loop.Input.SetWindowFocus(true);
        game.Tick();
        game.Tick();
        Assert.True(game.Manager.PauseDialouge.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        game.Manager.resumeButtonClicked();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void StayingAway_PausesOnce_SoAResumeWhileAwayHolds()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Loop.Input.SetWindowFocus(false);
        game.Tick();
        game.Manager.resumeButtonClicked();

        // Focus is still lost during these ticks, so they show that the pause follows the moment
        // of losing focus and not the state of being away.
        game.Tick();
        game.Tick();

        Assert.False(game.Manager.PauseDialouge!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LosingFocusInTheTrafficRun_OpensItsPause_ButNotOverItsReviveDialog()
    {
        var s = new TrafficScene();
        s.DriveLeg();
        s.Loop.Input.SetWindowFocus(false);
        s.Tick();
        Assert.True(s.IsShown("PauseDialouge"));
        Assert.Equal(0f, Time.TimeScale);

        var revive = new TrafficScene();
        // The rewarded ad is made ready before the hit, and the revive dialog is up by the time
        // focus goes, so the pause must stay closed beneath it.
        revive.Ads.RewardedReady = true;
        revive.HitByTraffic();
        revive.Tick();
        revive.Loop.Input.SetWindowFocus(false);
        revive.Tick();
        Assert.False(revive.IsShown("PauseDialouge"));
        Assert.True(revive.IsShown("ReviveDialouge"));
    }
}
