using Parkline.Engine.Settings;
using Parkline.Game.Levels;

namespace Parkline.Game.Endless;

/// <summary>
/// The saved progress of the generated levels: how far the endless run has got and the record of its
/// latest finished level; the latest daily finished, its record, and which of the days before it were
/// played, for the map's marks.
/// </summary>
public static class GeneratedProgress
{
    /// <summary>The endless level to play next, from 1.</summary>
    public static int NextEndless() => ProgressKeys.EndlessLevel.Clamp((long)Settings.GetInt(ProgressKeys.EndlessLevel) + 1);

    public static LevelRecord Record(GeneratedPlay play)
    {
        if (play.Kind == GeneratedKind.Endless)
            return play.Number == Settings.GetInt(ProgressKeys.EndlessLevel) ? LevelRecord.Unpack(Settings.GetInt(ProgressKeys.EndlessRecord)) : LevelRecord.None;
        return play.Day.DayNumber == Settings.GetInt(ProgressKeys.DailyDay)
            ? LevelRecord.Unpack(Settings.GetInt(ProgressKeys.DailyRecord))
            : LevelRecord.None;
    }

    /// <summary>Keeps a finished play: its record, and the run's or the calendar's progress. True when it set a new record.</summary>
    public static bool Complete(GeneratedPlay play, LevelRecord finished)
    {
        var before = Record(play);
        var after = before.With(finished);
        if (play.Kind == GeneratedKind.Endless)
            CompleteEndless(play.Number, after);
        else
            CompleteDaily(play.Day.DayNumber, after);
        return after != before;
    }

    /// <summary>Whether the daily of <paramref name="day"/> was finished, as far as the kept days reach.</summary>
    public static bool PlayedOn(DateOnly day)
    {
        var back = Settings.GetInt(ProgressKeys.DailyDay) - day.DayNumber;
        return back is >= 0 and < ProgressKeys.DailyDaysKept && (Settings.GetInt(ProgressKeys.DailyPlayed) & (1 << back)) != 0;
    }

    // A finished endless level moves the run on and its record becomes the run's latest.
    private static void CompleteEndless(int number, LevelRecord record)
    {
        if (number < Settings.GetInt(ProgressKeys.EndlessLevel))
            return;
        Settings.SetInt(ProgressKeys.EndlessLevel, number);
        Settings.SetInt(ProgressKeys.EndlessRecord, record.Packed);
    }

    private static void CompleteDaily(int day, LevelRecord record)
    {
        var latest = Settings.GetInt(ProgressKeys.DailyDay);
        var played = Settings.GetInt(ProgressKeys.DailyPlayed);
        var mask = ProgressKeys.DailyPlayed.Max;
        if (latest < 0 || day > latest)
        {
            var shift = latest < 0 ? ProgressKeys.DailyDaysKept : Math.Min(day - latest, ProgressKeys.DailyDaysKept);
            played = shift >= ProgressKeys.DailyDaysKept ? 1 : ((played << shift) | 1) & mask;
            Settings.SetInt(ProgressKeys.DailyDay, day);
            Settings.SetInt(ProgressKeys.DailyRecord, record.Packed);
        }
        else if (day == latest)
        {
            played |= 1;
            Settings.SetInt(ProgressKeys.DailyRecord, record.Packed);
        }
        else if (latest - day < ProgressKeys.DailyDaysKept)
            played |= 1 << (latest - day);
        Settings.SetInt(ProgressKeys.DailyPlayed, played);
    }
}
