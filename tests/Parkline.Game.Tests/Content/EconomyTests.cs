using Parkline.Game.Content;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Content;

/// <summary>
/// Coins on the levels against prices in the garage, for a player who takes most of the coins
/// (three in four) and replays the twenty levels as the counter wraps round.
/// </summary>
public class EconomyTests
{
    private const float ShareTaken = 0.75f;
    private const int EarlyLevels = 6;

    [Fact]
    public void CheapestVehicle_IsBought_WithinTheFirstSixLevels()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);
        var prices = VehicleCatalog.Load(TestAssets.Folder).Prices;

        var earned = (int)(ShareTaken * levels.Take(EarlyLevels).Sum(l => l.Coins.Count));

        Assert.True(earned >= prices.Skip(1).Min(), $"{earned} coins from levels 1-{EarlyLevels}, the cheapest vehicle costs {prices.Skip(1).Min()}");
    }

    [Fact]
    public void EveryVehicle_IsBought_InAboutThreePassesOfTheLevels()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);
        var prices = VehicleCatalog.Load(TestAssets.Folder).Prices;

        var perPass = ShareTaken * levels.Sum(l => l.Coins.Count);
        var passes = prices.Sum() / perPass;

        Assert.InRange(passes, 2.5f, 3.5f);
    }
}
