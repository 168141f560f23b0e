using Parkline.Engine.Settings;
using Parkline.Game.Content;

namespace Parkline.Game.Levels;

/// <summary>
/// Every key of the settings store, with the default every read of it uses and the range a stored
/// value must lie in: one line a key. A new key is one more line here; the settings file checks it
/// at load and scripts read and write it through <see cref="Settings"/>.
/// </summary>
public static class ProgressKeys
{
    private const int Unbounded = int.MaxValue;

    // First in the file: each key below adds itself as it is made.
    private static readonly List<SettingKey> All = [];

    public static readonly SettingKey Coins = Key("Coins", 0, 0, Unbounded);
    public static readonly SettingKey Keys = Key("Keys", 0, 0, Unbounded);
    // The parking game keeps 0 to 19; the traffic run counts on without a wrap.
    public static readonly SettingKey Levels = Key("Levels", 0, 0, Unbounded);
    public static readonly SettingKey SelectedBus = Key("SelectedBus", 0, 0, VehicleCatalog.VehicleCount - 1);
    public static readonly SettingKey Diamond = Key("Diamond", 0, 0, Unbounded);
    public static readonly SettingKey UserCash = Key("UserCash", 0, 0, Unbounded);
    public static readonly SettingKey BestScore = Key("BestScore", 0, 0, Unbounded);
    public static readonly SettingKey ShowRateDialog = Key("ShowRateDialog", 1, 0, Unbounded);
    public static readonly SettingKey AlreadyRated = Key("AlreadyRated", 0, 0, 1);
    // 1: the player asked not to be asked to rate again; the menu's Rate button still opens the dialog.
    public static readonly SettingKey RateNeverAsk = Key("RateNeverAsk", 0, 0, 1);
    // 1: the first-play hint is still to be shown; 2: it was shown to its end.
    public static readonly SettingKey Hand = Key("Hand", 1, 1, 2);
    public static readonly SettingKey SwitchAds = Key("SwitchAds", 0, 0, Unbounded);
    // 2: on, 1: off; the settings screen leaves its state alone for any other value, so all are taken.
    public static readonly SettingKey Sound = Key("sound", 2, int.MinValue, Unbounded);
    // 2: the detailed preset, 1: the fast preset; any other value leaves the quality alone.
    public static readonly SettingKey SelectedQuality = Key("selectedQuality", 2, int.MinValue, Unbounded);
    // Percent of full; under the sound switch, which still silences both.
    public static readonly SettingKey MusicVolume = Key("musicVolume", 100, 0, 100);
    public static readonly SettingKey EffectsVolume = Key("effectsVolume", 100, 0, 100);
    // 0: normal, 1: large.
    public static readonly SettingKey TextSize = Key("textSize", 0, 0, 1);
    public static readonly SettingKey ImageName = Key("ImageName", 0, 0, Unbounded);
    // A FrameCap: 0 vsync, 1 to 3 at 30, 60 or 120 frames a second, 4 no cap.
    public static readonly SettingKey FrameCap = Key("frameCap", (int)Engine.Loop.FrameCap.Vsync, 0, (int)Engine.Loop.FrameCap.None);
    // How fast the controller's left stick moves the pointer: 1 slow to 5 fast.
    public static readonly SettingKey PointerSpeed = Key("PointerSpeed", 3, 1, 5);

    // "Bus" + n + "Status" owns garage vehicle n (1 to 9): 1 bought, 0 for sale; the garage has its own
    // rule for any other value, so all are taken. Vehicle 0 is always owned.
    private static readonly SettingKey[] BusStatuses =
        [.. Enumerable.Range(1, VehicleCatalog.VehicleCount - 1).Select(n => Key($"Bus{n}Status", 0, int.MinValue, Unbounded))];

    /// <summary>The number of parking levels; the saved level index runs from 0 to one less.</summary>
    public const int ParkingLevelCount = 20;

    // The level map's memory. -1: nothing reached beyond "Levels" yet (a file from before the map).
    public static readonly SettingKey FurthestLevel = Key("FurthestLevel", -1, -1, ParkingLevelCount - 1);

    // "LevelRecord" + the level's number from 1: its best marks, packed (see LevelRecord); 0 = nothing recorded.
    private static readonly SettingKey[] LevelRecords =
        [.. Enumerable.Range(1, ParkingLevelCount).Select(n => Key($"LevelRecord{n}", 0, 0, LevelRecord.MaxPacked))];

    // Endless levels finished, in order: the next one to play is this plus one.
    public static readonly SettingKey EndlessLevel = Key("EndlessLevel", 0, 0, Unbounded);

    // The best marks on the latest endless level finished (packed as a LevelRecord).
    public static readonly SettingKey EndlessRecord = Key("EndlessRecord", 0, 0, LevelRecord.MaxPacked);

    // The latest UTC day (days from 0001-01-01) whose daily level was finished; -1: none yet.
    public static readonly SettingKey DailyDay = Key("DailyDay", -1, -1, Unbounded);

    // The best marks on that day's daily level (packed as a LevelRecord).
    public static readonly SettingKey DailyRecord = Key("DailyRecord", 0, 0, LevelRecord.MaxPacked);

    /// <summary>Days "DailyPlayed" remembers, counting back from "DailyDay".</summary>
    public const int DailyDaysKept = 30;

    // Bit n set: the daily of "DailyDay" minus n days was finished.
    public static readonly SettingKey DailyPlayed = Key("DailyPlayed", 0, 0, (1 << DailyDaysKept) - 1);

    /// <summary>Every key above, for the settings file to check what it loads.</summary>
    public static SettingsSchema Schema => field ??= new SettingsSchema(All);

    /// <summary>The ownership key of garage vehicle <paramref name="vehicle"/>, 1 to 9.</summary>
    public static SettingKey BusStatus(int vehicle) => BusStatuses[vehicle - 1];

    /// <summary>The record key of parking level <paramref name="level"/>, counted from 0.</summary>
    public static SettingKey LevelRecordOf(int level) => LevelRecords[level];

    /// <summary>The parking game's level after <paramref name="level"/>: the twenty levels repeat in a cycle.</summary>
    public static int NextParkingLevel(int level) => level + 1 < ParkingLevelCount ? level + 1 : 0;

    private static SettingKey Key(string name, int defaultValue, int min, int max)
    {
        var key = new SettingKey(name, defaultValue, min, max);
        All.Add(key);
        return key;
    }
}
