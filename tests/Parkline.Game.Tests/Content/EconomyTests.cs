/*
 * Adds up what the real level files pay out and holds it against the real vehicle prices, so
 * editing coins, bonuses or prices can fail these tests with no code changed.
 */
using Parkline.Game.Content;
using Parkline.Game.Garage;
using Parkline.Game.Levels;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Content;

/// <summary>Coins on the levels and their completion bonuses against the garage's prices and the +10 video.</summary>
public class EconomyTests
{
    // The first vehicle is to be bought by level 5: levels 1-4 done, with crashes, most coins taken.
    private const float ShareTaken = 0.75f;
    private const int LevelsBeforeFifth = 4;

    [Fact]
    public void FromLevel3On_ACleanFinish_PaysAtLeastTwoVideos()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);

        // Skips levels 1 and 2, which may pay less.
        var pays = levels.Skip(2).Select(l => l.Coins.Count + LevelBonus.For(crashFree: true)).ToList();

        Assert.All(pays, coins => Assert.True(coins >= 2 * BusSelectionScriptNew.VideoReward, $"a level pays {coins} coins"));
    }

    [Fact]
    public void FirstVehicle_IsBought_ByLevel5_EvenWithCrashes()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);
        var prices = VehicleCatalog.Load(TestAssets.Folder).Prices;

        // The cast rounds down for each level before the sum: 5 coins at 0.75 count as 3, not
        // 3.75.
        var earned = levels.Take(LevelsBeforeFifth).Sum(l => (int)(ShareTaken * l.Coins.Count) + LevelBonus.For(crashFree: false));

        Assert.True(earned >= prices[1], $"{earned} coins from levels 1-{LevelsBeforeFifth}, the first vehicle costs {prices[1]}");
    }

    [Fact]
    public void EveryVehicle_IsBought_InAboutThreePassesOfEveryCoin()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);
        var prices = VehicleCatalog.Load(TestAssets.Folder).Prices;

        var perPass = levels.Sum(l => l.Coins.Count + LevelBonus.For(crashFree: true));
        // The cast to float keeps the fraction; whole-number division would turn 2.9 passes into 2
        // and fail the range.
        var passes = prices.Sum() / (float)perPass;

        Assert.InRange(passes, 2.5f, 3.5f);
    }
}
