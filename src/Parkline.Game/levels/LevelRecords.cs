using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The level map's memory in the settings store: each level's record and the furthest level reached. A file
/// from before the map has neither key; it then reads as nothing recorded, furthest reached = "Levels".
/// </summary>
public static class LevelRecords
{
    public const string FurthestLevelKey = "FurthestLevel";

    /// <summary>"LevelRecord" + the level's number counted from 1.</summary>
    public static string RecordKey(int level) => $"LevelRecord{level + 1}";

    public static LevelRecord Read(int level) => LevelRecord.Unpack(Settings.GetInt(RecordKey(level), 0));

    /// <summary>The furthest level index the player has reached: every level up to it is open on the map.</summary>
    public static int Furthest()
    {
        var current = Math.Clamp(Settings.GetInt(ProgressKeys.Levels, ProgressKeys.LevelsDefault), 0, ProgressKeys.ParkingLevelCount - 1);
        var furthest = Settings.GetInt(FurthestLevelKey, current);
        return Math.Clamp(Math.Max(furthest, current), 0, ProgressKeys.ParkingLevelCount - 1);
    }

    public static bool IsOpen(int level) => level >= 0 && level <= Furthest();

    /// <summary>Keeps <paramref name="play"/> in the level's record; true when it set a new record.</summary>
    public static bool Complete(int level, LevelRecord play)
    {
        var before = Read(level);
        var after = before.With(play);
        if (after == before)
            return false;
        Settings.SetInt(RecordKey(level), after.Packed);
        return true;
    }

    /// <summary>Raises the furthest level reached to <paramref name="level"/>; the cycle's wrap back to level 1 lowers nothing.</summary>
    public static void Reach(int level)
    {
        var reached = Math.Clamp(level, 0, ProgressKeys.ParkingLevelCount - 1);
        if (reached > Furthest())
            Settings.SetInt(FurthestLevelKey, reached);
    }
}
