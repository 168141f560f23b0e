/*
 * Checks the ad network that runs inside the game: loading, cards and their closing, the results
 * reported, the titles, and the cap on ads the player did not ask for. Time moves only through
 * Advance, so the tests step just short of a limit or just past it. Rewarded videos load after
 * Initialize, and a new one loads after a show. Ready gives most tests a started network with a
 * video loaded; tests that need the log, the cap or an unstarted network build their own.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;

namespace Parkline.Game.Tests.Levels;

public class LocalAdNetworkTests
{
    /// <summary>
    /// Short, fixed times the steps below are computed from. The cap is switched off here so that
    /// it cannot hide a loading or closing error.
    /// </summary>
    private static readonly AdConfig Config = new() { LoadSeconds = 2f, VideoSeconds = 5f, Caps = AdCaps.None };

    [Fact]
    public void ARewardedVideo_IsReadyAboutTwoSecondsAfterTheStart()
    {
        var network = new LocalAdNetwork(Config, AdMode.On, new LogBook());
        // Five seconds would be more than enough to load, but time before Initialize does not
        // count.
        network.Advance(5f);
        Assert.False(network.IsReady());

        network.Initialize("game", testMode: true);
        network.Advance(1.9f);
        Assert.False(network.IsReady());
        // Brings the time since the start to 2.1 seconds, just past the 2 second load time.
        network.Advance(0.2f);
        Assert.True(network.IsReady(AdServices.RewardedPlacement));
    }

    [Theory]
    [InlineData(AdMode.On, true)]
    [InlineData(AdMode.Fail, true)]
    [InlineData(AdMode.Off, false)]
    public void Start_IsAnnouncedOnlyWhenTheNetworkServesOrFails(AdMode mode, bool announced)
    {
        var log = new LogBook();
        var network = new LocalAdNetwork(Config, mode, log);

        network.Initialize("parkline-desktop", testMode: true);

        Assert.Equal(announced, log.Lines.Contains("Local ad network started for 'parkline-desktop' in test mode."));
        // With ads off the log must stay wholly empty, not merely lack the starting line.
        if (!announced)
            Assert.Empty(log.Lines);
    }

    /// <summary>
    /// 2 seconds is the earliest a card can close and leaves 3 of the 5 seconds to run, so the
    /// result is Skipped. 5.1 passes the end, where the time left stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, ShowResult.Skipped)]
    [InlineData(5.1f, ShowResult.Finished)]
    public void AVideoCard_ClosedBeforeOrAfterItsCountdown_ReportsSkippedOrFinished(float watched, ShowResult expected)
    {
        var network = Ready();
        var results = new List<ShowResult>();

        network.Show(AdServices.RewardedPlacement, results.Add);
        Assert.True(network.IsShowing);
        Assert.Equal(5f, network.Card!.SecondsLeft);
        network.Advance(watched);
        Assert.Equal(Math.Max(0f, 5f - watched), network.Card.SecondsLeft, 3);
        Assert.True(network.Click(network.Card.CloseButton.Center));

        Assert.Equal([expected], results);
        Assert.False(network.IsShowing);
        // The show used up the loaded video, so none is ready until another two seconds have gone
        // by.
        Assert.False(network.IsReady());
        network.Advance(2.1f);
        Assert.True(network.IsReady(), "the next video loads after a show");
    }

    [Fact]
    public void AClickOffTheCloseButton_KeepsTheCardUp()
    {
        var network = Ready();
        network.Show();

        // The click is reported as taken although it closes nothing, so a card keeps clicks beside
        // its button to itself.
        Assert.True(network.Click(new Vector2(640f, 360f)));
        Assert.True(network.IsShowing);
    }

    [Fact]
    public void InFailMode_EveryRewardedVideoReportsFailed_AndNoCardShows()
    {
        var network = Ready(AdMode.Fail);
        var results = new List<ShowResult>();

        network.Show(AdServices.RewardedPlacement, results.Add);

        // The result has arrived by the time Show returns; no time is advanced in between.
        Assert.Equal([ShowResult.Failed], results);
        Assert.False(network.IsShowing);
    }

    [Fact]
    public void WithAdsOff_NothingIsEverReady()
    {
        var network = Ready(AdMode.Off);

        Assert.False(network.IsReady());
        Assert.False(network.IsInterstitialReady);
        Assert.False(network.IsRewardedVideoLoaded);
        // Asking outright must not bring up a card either, since ads that are off are never
        // loaded.
        network.ShowInterstitial();
        Assert.False(network.IsShowing);
    }

    [Fact]
    public void AnInterstitial_ShowsWhenLoaded_ElseStartsLoading()
    {
        var network = new LocalAdNetwork(Config, AdMode.On, new LogBook());
        // Nothing is loaded yet, so this call shows no card but starts the load. The network was
        // not initialized: an interstitial needs only this request and the time.
        network.ShowInterstitial();
        Assert.False(network.IsShowing);

        network.Advance(2.1f);
        network.ShowInterstitial();
        Assert.True(network.IsShowing);
        // An interstitial has no countdown to sit through, yet it still has to stand two seconds
        // before it can be closed.
        Assert.Equal(0f, network.Card!.SecondsLeft);
        network.Advance(2f);
        network.Close();

        Assert.False(network.IsShowing);
        Assert.False(network.IsInterstitialReady);
        network.Advance(2.1f);
        Assert.True(network.IsInterstitialReady);
    }

    [Fact]
    public void WhileACardShows_TheHostHoldsTheGameStill()
    {
        var loop = new GameLoop();
        var network = Ready();
        var ticks = 0;
        // The counter sits in a real scene, so it counts only if the loop truly passes time on to
        // scripts.
        loop.Scenes.Register(0, "ads", _ => new GameObject("counter").AddComponent<Counter>().OnUpdate = () => ticks++);
        loop.Scenes.LoadNow(0);

        network.Show();
        for (var frame = 0; frame < 10; frame++)
            HostFrame(loop, network);
        // Taken before the card closes, so the ten covered frames are kept apart from the single
        // free frame that follows.
        var whileShowing = ticks;
        network.Advance(2f);
        network.Close();
        HostFrame(loop, network);

        Assert.Equal(0, whileShowing);
        Assert.Equal(1, ticks);
    }

    // What the desktop host does each frame: the card's clock runs on real time, the game only when no card covers it.
    private static void HostFrame(GameLoop loop, LocalAdNetwork network)
    {
        // The card's clock moves even while the game gets a time step of 0. If it stood still as
        // well, the card could never reach the moment when it may be closed.
        network.Advance(1f / 60f);
        loop.Input.Accepting = !network.IsShowing;
        loop.Tick(network.IsShowing ? 0f : 1f / 60f);
    }

    /// <summary>
    /// The log names the placement while the title never does. An unnamed Show uses the plain video
    /// placement and promises nothing, so its title is the same as an interstitial's.
    /// </summary>
    [Theory]
    [InlineData("pause", "Short break", false, "rewarded video (video)")]
    [InlineData("reward", "Watch to get +10 coins", true, "rewarded video (rewardedVideo)")]
    [InlineData("reward-unnamed", LocalAdCard.RewardTitle, true, "rewarded video (rewardedVideo)")]
    [InlineData("interstitial", "Short break", false, "interstitial (parkline-interstitial)")]
    [InlineData("second-service", "Watch to get +10 coins", true, "rewarded video (parkline-rewarded)")]
    public void ACard_SpeaksThePlayersWords_AndTheLogKeepsThePlacement(string shown, string title, bool rewarding, string logged)
    {
        var log = new LogBook();
        var network = new LocalAdNetwork(Config, AdMode.On, log);
        network.Initialize("game", testMode: true);
        // Long enough to load both the rewarded video and the interstitial, so one set-up serves
        // all five rows.
        network.Advance(2.1f);

        switch (shown)
        {
            case "pause":
                network.Show();
                break;
            case "reward":
                // The words have to be offered before the show, because the card takes its title
                // when it opens.
                network.OfferNext("Watch to get +10 coins");
                network.Show(AdServices.RewardedPlacement, _ => { });
                break;
            case "reward-unnamed":
                network.Show(AdServices.RewardedPlacement, _ => { });
                break;
            case "interstitial":
                network.ShowInterstitial();
                break;
            case "second-service":
                network.OfferNext("Watch to get +10 coins");
                network.ShowRewardedVideo();
                break;
        }

        Assert.Equal(title, network.Card!.Title);
        Assert.Equal(rewarding, network.Card.Rewarding);
        // Placements are logged in brackets, so a bracket in the title would mean that one had
        // leaked onto the card.
        Assert.DoesNotContain("(", network.Card.Title);
        Assert.Contains(log.Lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void OfferedWords_GoOnTheNextRewardedCardOnly()
    {
        var network = Ready();
        network.OfferNext("Watch to skip this level");
        network.Show(AdServices.RewardedPlacement, _ => { });
        Assert.Equal("Watch to skip this level", network.Card!.Title);
        network.Advance(2f);
        network.Close();
        // Loads the second video. Without this wait the next Show would have nothing to put up,
        // and the title could not be checked.
        network.Advance(2.1f);

        network.Show(AdServices.RewardedPlacement, _ => { });

        Assert.Equal(LocalAdCard.RewardTitle, network.Card!.Title);
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2f, true)]
    public void ACard_CanBeClosedOnlyAfterTwoSeconds(float shownFor, bool closes)
    {
        var network = Ready();
        var results = new List<ShowResult>();
        network.Show(AdServices.RewardedPlacement, results.Add);

        network.Advance(shownFor);
        // After 1.9 seconds 0.1 is left and the click does nothing, not even report a result. At
        // exactly 2 the card closes, with Skipped because 3 seconds of the video remain.
        Assert.Equal(MathF.Max(0f, 2f - shownFor), network.Card!.SecondsToClose, 3);
        network.Click(network.Card.CloseButton.Center);

        Assert.Equal(!closes, network.IsShowing);
        Assert.Equal(closes ? [ShowResult.Skipped] : [], results);
    }

    [Fact]
    public void UnaskedForAds_WaitForTheFourthCompletedLevel_ThenComeOncePerInterval_WhileRewardedVideosAreNeverHeldBack()
    {
        var completed = 3;
        // The lambda reads the local variable at each call, so raising it later in the test acts
        // as completing another level. The default caps replace the ones Config switches off.
        var network = new LocalAdNetwork(Config with { Caps = new AdCaps() }, AdMode.On, new LogBook(), () => completed);
        network.Initialize("game", testMode: true);
        network.Advance(2.1f);
        Assert.False(network.IsInterstitialReady);
        // The video itself is loaded, as the rewarded placement shows below. Only the cap makes
        // the unnamed one not ready.
        Assert.False(network.IsReady());
        network.ShowInterstitial();
        Assert.False(network.IsShowing);
        Assert.True(network.IsReady(AdServices.RewardedPlacement));

        completed = 4;
        network.ShowInterstitial();
        Assert.True(network.IsShowing);
        CloseAfterTwoSeconds(network);

        // Four minutes of play after the break closed, less a moment: neither kind of unasked-for ad yet.
        network.Advance(239f);
        // 239 of the 240 seconds have passed. Both ads had ample time to load, so the cap alone
        // holds them back.
        Assert.False(network.IsReady());
        Assert.False(network.IsInterstitialReady);
        network.Show(AdServices.RewardedPlacement, _ => { });
        Assert.True(network.IsShowing, "a video the player asks for comes whatever the cap");
        // The two seconds on this card count towards the interval too, taking it to 241. A video
        // the player asked for does not start the interval again.
        CloseAfterTwoSeconds(network);
        // The next video loads in its two seconds, and the interval is over by then.
        network.Advance(2.1f);
        Assert.True(network.IsReady());
        network.Show();
        Assert.True(network.IsShowing);
        CloseAfterTwoSeconds(network);
        // Ten seconds are more than the two needed to load an interstitial, so its absence comes
        // from the interval that the pause's video began.
        network.Advance(10f);
        Assert.False(network.IsInterstitialReady, "the pause's video counts against the same cap");
    }

    /// <summary>
    /// Waits exactly the shortest time a card must stand, then checks that it has gone, so a
    /// refused close shows up here and not in a later step.
    /// </summary>
    private static void CloseAfterTwoSeconds(LocalAdNetwork network)
    {
        network.Advance(2f);
        network.Close();
        Assert.False(network.IsShowing);
    }

    /// <summary>
    /// The 2.1 seconds clear the 2 second load time with a little to spare, so rounding cannot
    /// leave the video unloaded. With ads off or failing, the same steps run but the mode decides
    /// what is ready or shown.
    /// </summary>
    private static LocalAdNetwork Ready(AdMode mode = AdMode.On)
    {
        var network = new LocalAdNetwork(Config, mode, new LogBook());
        network.Initialize("game", testMode: true);
        network.Advance(2.1f);
        return network;
    }

    private sealed class Counter : Script
    {
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            // Update may still be called in a frame whose time step is 0. Counting only steps
            // above 0 measures whether game time moved, not whether scripts were called.
            if (Time.DeltaTime > 0f)
                OnUpdate?.Invoke();
        }
    }
}
