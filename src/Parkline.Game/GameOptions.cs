using System.Globalization;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;

namespace Parkline.Game;

/// <summary>How the game is started: a level to test, how ads behave, and where the content lies.</summary>
public sealed record GameOptions
{
    public bool TestMode { get; init; }

    /// <summary>The level built in test mode, counted from 1.</summary>
    public int TestModeLevel { get; init; } = 1;

    /// <summary>The date whose daily level opens at the first menu, from "--daily YYYY-MM-DD".</summary>
    public DateOnly? DailyDate { get; init; }

    public AdMode Ads { get; init; } = AdMode.On;

    public AdConfig AdConfig { get; init; } = new();

    /// <summary>The folder holding levels/ and vehicles.json.</summary>
    public string AssetFolder { get; init; } = FindAssetFolder(AppContext.BaseDirectory);

    /// <summary>
    /// Reads the options the game knows (--level N, --daily YYYY-MM-DD, --ads on|off|fail, --assets PATH) and leaves every
    /// other argument to the program.
    /// </summary>
    /// <exception cref="ArgumentException">An option without its value, or with a value it cannot take.</exception>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--level":
                    var text = ValueOf(args, ref i);
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                        || level < 1 || level > ProgressKeys.ParkingLevelCount)
                        throw new ArgumentException($"--level: expected a level number from 1 to {ProgressKeys.ParkingLevelCount}, got '{text}'.");
                    options = options with { TestMode = true, TestModeLevel = level };
                    break;
                case "--daily":
                    var date = ValueOf(args, ref i);
                    if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                        throw new ArgumentException($"--daily: expected a date as YYYY-MM-DD, got '{date}'.");
                    options = options with { DailyDate = day };
                    break;
                case "--ads":
                    var mode = ValueOf(args, ref i);
                    options = options with
                    {
                        Ads = mode switch
                        {
                            "on" => AdMode.On,
                            "off" => AdMode.Off,
                            "fail" => AdMode.Fail,
                            _ => throw new ArgumentException($"--ads: expected on, off or fail, got '{mode}'."),
                        },
                    };
                    break;
                case "--assets":
                    var folder = ValueOf(args, ref i);
                    if (folder.Length == 0 || !Directory.Exists(folder))
                        throw new ArgumentException($"--assets: '{folder}' is no folder; expected the one holding levels/ and vehicles.json.");
                    options = options with { AssetFolder = Path.GetFullPath(folder) };
                    break;
            }
        }
        return options;
    }

    /// <summary>The assets folder beside the program, or the nearest one above it (a build or test run inside the source tree).</summary>
    public static string FindAssetFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "levels")))
                return candidate;
        }
        return Path.Combine(start, "assets");
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
            throw new ArgumentException($"{args[i]}: expected a value after it.");
        return args[++i];
    }
}
