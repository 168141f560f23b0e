namespace Parkline.Game.Levels;

/// <summary>
/// The best a player has done on one parking level, mark by mark: the most coins taken in one completion,
/// whether its key was found, and whether it was finished without a crash or a hint. Kept in the settings
/// store as one integer per level (bit 0 completed, bit 1 key, bit 2 clean, coins from bit 3).
/// </summary>
public readonly record struct LevelRecord(bool Completed, int Coins, bool KeyFound, bool Clean)
{
    public const int MaxCoins = 255;

    /// <summary>The largest value a stored record can hold.</summary>
    public const int MaxPacked = 7 | MaxCoins << 3;

    public static LevelRecord None => default;

    public int Packed => Completed ? 1 | (KeyFound ? 2 : 0) | (Clean ? 4 : 0) | Math.Clamp(Coins, 0, MaxCoins) << 3 : 0;

    public static LevelRecord Unpack(int value) =>
        (value & 1) == 0 ? None : new LevelRecord(true, (value >> 3) & MaxCoins, (value & 2) != 0, (value & 4) != 0);

    /// <summary>This record with each mark raised to <paramref name="play"/>'s where that is better.</summary>
    public LevelRecord With(LevelRecord play) => !Completed
        ? play
        : new LevelRecord(true, Math.Max(Coins, play.Coins), KeyFound || play.KeyFound, Clean || play.Clean);
}
