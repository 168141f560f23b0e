/*
 * Pins down how a game starts: what GameOptions.Parse makes of the command line, and what
 * ParklineGame.Register puts into a fresh GameLoop. The parse tests give arrays of arguments and
 * check either the resulting options or the fault. The register tests look services up in the loop
 * afterwards, once with an empty service list and once with ad services already in place.
 */
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Shell.Ads;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Levels;

public class GameEntryTests
{
    /// <summary>
    /// Test mode comes on only in the rows that give a level; without one the level stays 1. The
    /// third row also holds "--frames 3", which Parse must pass over without a fault.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 1, AdMode.On)]
    [InlineData(new[] { "--level", "7" }, true, 7, AdMode.On)]
    [InlineData(new[] { "--frames", "3", "--ads", "fail", "--level", "20" }, true, 20, AdMode.Fail)]
    [InlineData(new[] { "--ads", "off" }, false, 1, AdMode.Off)]
    public void Parse_ReadsTheGamesOwnOptions_AndLeavesTheRest(string[] args, bool testMode, int level, AdMode ads)
    {
        var options = GameOptions.Parse(args);

        Assert.Equal((testMode, level, ads), (options.TestMode, options.TestModeLevel, options.Ads));
    }

    /// <summary>
    /// Levels 0 and 21 lie just outside the accepted 1 to 20. The last row ends after the option's
    /// name, so a missing value has to be reported under that name too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "0" }, "--level")]
    [InlineData(new[] { "--level", "21" }, "--level")]
    [InlineData(new[] { "--level", "x" }, "--level")]
    [InlineData(new[] { "--ads", "maybe" }, "--ads")]
    [InlineData(new[] { "--level" }, "--level")]
    public void Parse_RejectsABadValue_NamingTheOption(string[] args, string option)
    {
        var fault = Assert.Throws<ArgumentException>(() => GameOptions.Parse(args));
        Assert.StartsWith(option + ":", fault.Message);
    }

    [Fact]
    public void Register_AddsTheGameScene_AndTheLocalAdNetworkAsBothServices()
    {
        var loop = new GameLoop();

        ParklineGame.Register(loop, new GameOptions { Ads = AdMode.Off });

        Assert.True(loop.Scenes.IsRegistered(ParklineGame.GameSceneIndex));
        var network = loop.Services.Get<LocalAdNetwork>();
        Assert.Same(network, loop.Services.Get<IRewardedVideoAds>());
        Assert.Same(network, loop.Services.Get<IInterstitialAds>());
        Assert.Equal(AdMode.Off, network.Mode);
    }

    [Fact]
    public void Register_KeepsAdServicesTheHostPutThere()
    {
        var loop = new GameLoop();
        // These must be set before Register runs, since the test is about what it finds already
        // there.
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);

        ParklineGame.Register(loop, new GameOptions());

        Assert.Same(ads, loop.Services.Get<IRewardedVideoAds>());
        Assert.Null(loop.Services.Find<LocalAdNetwork>());
    }
}
