using Parkline.Engine.Core;
using Parkline.Game.Parking;

namespace Parkline.Game.Levels;

/// <summary>
/// One go at a level, as its record sees it: which level, what it had to take, and the totals it started
/// from, so that its end can say how many coins were taken and whether the key was found.
/// </summary>
public readonly record struct LevelAttempt(int Level, int CoinsOnLevel, int KeysOnLevel, int StartCoins, int StartKeys)
{
    /// <summary>Starts an attempt on the level just built: its coins and keys are the active pickups.</summary>
    public static LevelAttempt Begin(int level, int coins, int keys) => new(
        level,
        GameObject.FindGameObjectsWithTag(ParkingTags.Coin).Length,
        GameObject.FindGameObjectsWithTag(ParkingTags.Key).Length,
        coins,
        keys);

    public LevelRecord Finish(int coins, int keys, bool clean) =>
        new(true, Math.Clamp(coins - StartCoins, 0, CoinsOnLevel), KeysOnLevel > 0 && keys > StartKeys, clean);
}
