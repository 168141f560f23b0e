using System.Globalization;
namespace Parkline.Game.Endless;

/// <summary>Which run of generated levels a level belongs to.</summary>
public enum GeneratedKind
{
    Endless,
    Daily,
}

/// <summary>
/// One generated level to play: endless level <see cref="Number"/> (from 1), or the daily level of
/// <see cref="Day"/> (a UTC date). Its seed and difficulty follow from that alone, so every player meets
/// the same level.
/// </summary>
public sealed record GeneratedPlay(GeneratedKind Kind, int Number, DateOnly Day)
{
    /// <summary>Seed of the endless run: one run for every player.</summary>
    public const long EndlessSeed = 2026;

    public const int DailyDifficulty = 3;

    public static GeneratedPlay Endless(int number) => new(GeneratedKind.Endless, number, default);

    public static GeneratedPlay Daily(DateOnly day) => new(GeneratedKind.Daily, 1, day);

    /// <summary>Endless levels start where the hand-made set leaves off and rise: 3, 3, 3, 4, 4, 4, then 5.</summary>
    public int Difficulty => Kind == GeneratedKind.Daily ? DailyDifficulty : Math.Clamp(3 + (Number - 1) / 3, 3, 5);

    public long Seed => Kind == GeneratedKind.Daily ? Day.DayNumber : EndlessSeed;

    /// <summary>What the play screen and the dialogs call it: "Endless 4", "Daily 2027-01-01".</summary>
    public string Title => Kind == GeneratedKind.Daily
        ? "Daily " + Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
        : "Endless " + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The file it is kept in, in the data folder's "generated" folder.</summary>
    public string FileName => Kind == GeneratedKind.Daily
        ? "daily-" + Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".json"
        : "endless-" + Number.ToString("0000", CultureInfo.InvariantCulture) + ".json";
}

