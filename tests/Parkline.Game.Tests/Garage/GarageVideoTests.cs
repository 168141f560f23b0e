/*
 * Checks when the garage pays the ten coins for a rewarded video under two ad services. With the
 * first, payment follows the result, so the coins must stay put while the video is open. With the
 * second, payment comes before ShowRewardedVideo is called, which a nested fake proves by reading
 * the stored coins at that moment. Each test opens the garage with a click, then ticks so the
 * button reflects the ads before it is used.
 */
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Garage;

public sealed class GarageVideoTests
{
    [Theory]
    [InlineData(ShowResult.Finished, 10)]
    [InlineData(ShowResult.Skipped, 0)]
    [InlineData(ShowResult.Failed, 0)]
    public void FirstServiceVideo_GrantsTenCoinsOnce_OnlyWhenWatchedToTheEnd(ShowResult result, int reward)
    {
        using var game = new ShellScene();
        game.Store.SetInt("Coins", 3);
        game.Click("Garage");
        game.Ads.RewardedReady = true;
        game.Tick();

        game.Click("Garage video");
        Assert.Equal(3, game.Store.GetInt("Coins", 0));
        game.Ads.Finish(result);
        game.Tick(5);

        Assert.Equal(3 + reward, game.Store.GetInt("Coins", 0));
        // The cash text is padded to two characters: 3 coins read " 3", while 3 + 10 read "13".
        Assert.Equal(reward == 0 ? " 3" : "13", game.Garage.cashText!.Value);
    }

    [Fact]
    public void SecondServiceVideo_GrantsTheTenCoins_BeforeItsVideoPlays()
    {
        using var game = new ShellScene();
        var second = new CoinsWhenVideoStarts();
        game.Loop.Services.Set<IInterstitialAds>(second);
        game.Click("Garage");
        game.Tick();

        game.Click("Garage video");

        // A single entry of 10 proves two things: the video was asked for once, and the store had
        // already gone from 0 to 10. Paying afterwards would record 0.
        Assert.Equal([10], second.CoinsAtEachVideo);
        Assert.Equal("10", game.Garage.cashText!.Value);
        Assert.Empty(game.Ads.ShownPlacements);
    }

    [Fact]
    public void GarageVideoButton_ShowsOnlyWhileSomeServiceHasAVideo()
    {
        using var game = new ShellScene();
        game.Click("Garage");
        game.Tick();
        Assert.False(game.IsShown("Garage video"));

        game.Ads.IsRewardedVideoLoaded = true;
        game.Tick();

        Assert.True(game.IsShown("Garage video"));
    }

    // A second ad service with its video loaded that notes the stored coins when asked to play it.
    private sealed class CoinsWhenVideoStarts : IInterstitialAds
    {
        public List<int> CoinsAtEachVideo { get; } = [];

        public bool IsInterstitialReady => false;

        public bool IsRewardedVideoLoaded => true;

        public void LoadInterstitial() { }

        public void ShowInterstitial() { }

        public void ShowRewardedVideo() => CoinsAtEachVideo.Add(Settings.GetInt("Coins", 0));
    }
}
