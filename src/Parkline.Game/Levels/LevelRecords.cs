using Parkline.Engine.Settings;

namespace Parkline.Game.Levels;

/// <summary>
/// The level map's memory in the settings store: each level's record and the furthest level reached. A file
/// from before the map has neither key; it then reads as nothing recorded, furthest reached = "Levels".
/// </summary>
public static class LevelRecords
{
    public static LevelRecord Read(int level) => LevelRecord.Unpack(Settings.GetInt(ProgressKeys.LevelRecordOf(level)));

    /// <summary>The furthest level index the player has reached: every level up to it is open on the map.</summary>
    public static int Furthest() =>
        Math.Max(Settings.GetInt(ProgressKeys.FurthestLevel), Math.Min(Settings.GetInt(ProgressKeys.Levels), ProgressKeys.ParkingLevelCount - 1));

    /// <summary>How many different levels this install has completed.</summary>
    public static int CompletedCount()
    {
        var count = 0;
        for (var level = 0; level < ProgressKeys.ParkingLevelCount; level++)
        {
            if (Read(level).Completed)
                count++;
        }
        return count;
    }

    public static bool IsOpen(int level) => level >= 0 && level <= Furthest();

    /// <summary>Keeps <paramref name="play"/> in the level's record; true when it set a new record.</summary>
    public static bool Complete(int level, LevelRecord play)
    {
        var before = Read(level);
        var after = before.With(play);
        if (after == before)
            return false;
        Settings.SetInt(ProgressKeys.LevelRecordOf(level), after.Packed);
        return true;
    }

    /// <summary>Raises the furthest level reached to <paramref name="level"/>; the cycle's wrap back to level 1 lowers nothing.</summary>
    public static void Reach(int level)
    {
        var reached = Math.Clamp(level, 0, ProgressKeys.ParkingLevelCount - 1);
        if (reached > Furthest())
            Settings.SetInt(ProgressKeys.FurthestLevel, reached);
    }
}
