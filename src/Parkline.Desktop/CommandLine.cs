/*
 * Turns the argument list into one options object and works out where the settings file lies.
 * Parse walks the arguments with an index that Value moves onto each option's value, checks the
 * text through small helpers, and gathers the game's own options to hand over together. Rules that
 * span several options run after the loop, so they hold in whatever order the options came.
 * Argument errors from the game's parser are rethrown as CommandLineException, the type thrown
 * here for bad input. ParseVerify follows the same path for a single option, and SettingsPath
 * reads the DataDirectory that parsing left behind.
 */
using System.Globalization;
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Input;
using Parkline.Game;

namespace Parkline.Desktop;

/// <summary>
/// The program's options. <see cref="Parse"/> throws <see cref="CommandLineException"/> with a message
/// a person can act on; the program prints it and exits with code 2.
/// </summary>
public sealed class CommandLine
{
    /// <summary>The program's one list of options and commands; the README's table says the same, word for word.</summary>
    public const string Usage = """
        Usage: Parkline [options]
               Parkline verify-levels [--assets DIR]
               Parkline solve FILE [--budget SECONDS] [--assets DIR]
               Parkline generate --seed N --count K --out DIR [--difficulty D]

        Options:
          --help               show this text and exit
          --frames N           run N frames, then quit
          --screenshot FILE    save the last frame as a PNG file, in a folder that exists
          --data-dir DIR       keep settings and pictures in DIR instead of the user's folders
          --size WxH           window size in pixels (default: as the window was left, else 1280x720)
          --fixed-step         advance every frame by exactly 1/60 s, frames as fast as they come (deterministic runs)
          --quality 0|1|2      start at this quality preset (0 fast: fewest effects, 1 medium, 2 detailed: most)
          --debug-view         start with the F3 view on (colliders, navigation mesh, frame time)
          --report-startup     print "startup.first-frame: N ms" once the first frame is drawn
          --report-frames      print the median frame time, the CPU time per frame and the drawing's allocations at the end
          --level N            play level N (1-20) in test mode
          --daily YYYY-MM-DD   open the daily level of that date (UTC)
          --ads on|off|fail    ad behaviour: show ads, no ads, or every ad fails
          --assets DIR         read levels and vehicles from DIR
          --input FILE         play from a script instead of the mouse (tap X Y, tap-button NAME, press-world X Z,
                               move-world X Z N, release, wait N, key NAME, shot FILE) or the controller (pad-press
                               BUTTON, pad-hold BUTTON, pad-release BUTTON, pad-stick X Y N, pad-aim X Y, pad-aim-world
                               X Z, pad-aim-button NAME); quit at its end; a wait is 1 to 216000 frames, points lie on
                               the canvas (1280 x 720) or the lot, and a shot goes into a folder that exists
          --monkey SEED        play by itself with random taps, drags, keys and controller buttons and sticks from
                               SEED, checking every frame for errors and stored values out of range; the length is set
                               by --frames N; ends with "monkey: N frames, N errors"

        Commands:
          verify-levels        replay every level's stored solution without a window, and fail a level from 4 on
                               that straight lines from the cars to their bays also solve; checks vehicles.json
                               too; ends with "N passed, N failed"; also fails a level whose solution breaks when
                               drawn by a less exact hand or played at 30 or 144 frames a second, one with a slot
                               that looks open to a car and is not, and one whose bulldozer can be left standing
          solve FILE           search paths that complete a level file without a window (--budget SECONDS, default
                               20); prints them in the file's "solution" form, the figures that rate the level and
                               the time taken, or one line saying none was found
          generate             write K levels (1-20) made from seed N into DIR/levels, with the vehicles file and
                               fonts, so --assets DIR plays them; every level is proven by a headless replay;
                               difficulty D (1-5), or rising from 1 to 5; the same seed gives the same files
        """;

    /// <summary>
    /// Both branches of SettingsPath end in this name, so the file is called the same with and
    /// without a data folder.
    /// </summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>
    /// Only a flag: Parse goes on reading after it, so a bad option next to --help still throws.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>
    /// Null when --frames was not given, otherwise at least 1.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// Kept as typed: Parse checks neither the folder nor the file name.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Not proof that --data-dir was given: Parse also fills it for --monkey. Seed 7 in process
    /// 1234 gives the temp folder parkline-monkey-7-1234, and the process id keeps two runs at once
    /// with the same seed apart.
    /// </summary>
    public string? DataDirectory { get; private set; }

    /// <summary>
    /// Width and Height are set together by --size. As the defaults are valid sizes too, only
    /// SizeGiven tells a typed 1280x720 from none.
    /// </summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>True when --size was given: it then wins over the window's saved place.</summary>
    public bool SizeGiven { get; private set; }

    public bool FixedStep { get; private set; }

    public bool ReportStartup { get; private set; }

    public bool ReportFrames { get; private set; }

    public bool DebugView { get; private set; }

    /// <summary>A script that plays the game instead of the mouse (<see cref="ScriptedPlayer"/>).</summary>
    public string? InputScript { get; private set; }

    /// <summary>The seed of the monkey's random play (<see cref="Monkey"/>), when it plays.</summary>
    public int? MonkeySeed { get; private set; }

    /// <summary>The quality preset to play at, when given; stored as the settings dialog stores the player's choice.</summary>
    public int? Quality { get; private set; }

    /// <summary>The game's own options (--level, --daily, --ads, --assets), read by the game's parser.</summary>
    public GameOptions Game { get; private set; } = new();

    /// <summary>
    /// Expects options only: a command word such as "solve" falls to the default case and throws.
    /// The first error ends the parse, and when an option handled here is repeated the last value
    /// wins.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        // A flat list of name, value, name, value in the order typed, the shape handed to the
        // game's parser.
        var gameArgs = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // Copied before Value moves the index, so the error from PositiveInt and the entry in
            // gameArgs still name the option and not its value.
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--frames":
                    options.Frames = PositiveInt(arg, Value(args, ref i));
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i);
                    break;
                case "--data-dir":
                    options.DataDirectory = Value(args, ref i);
                    break;
                case "--size":
                    (options.Width, options.Height) = Size(Value(args, ref i));
                    options.SizeGiven = true;
                    break;
                case "--fixed-step":
                    options.FixedStep = true;
                    break;
                case "--report-startup":
                    options.ReportStartup = true;
                    break;
                case "--report-frames":
                    options.ReportFrames = true;
                    break;
                case "--debug-view":
                    options.DebugView = true;
                    break;
                case "--quality":
                    options.Quality = QualityLevel(Value(args, ref i));
                    break;
                case "--input":
                    options.InputScript = Value(args, ref i);
                    break;
                case "--monkey":
                    options.MonkeySeed = Seed(Value(args, ref i));
                    break;
                // Only the presence of a value is checked here; what it says is judged after the
                // loop. An unknown option later in the line is therefore reported before a bad
                // level number.
                case "--level" or "--ads" or "--assets" or "--daily":
                    gameArgs.Add(arg);
                    gameArgs.Add(Value(args, ref i));
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }
        // Checked after the loop so that the clash is found whichever of the two came first.
        if (options.MonkeySeed is not null && options.InputScript is not null)
            throw new CommandLineException("options '--monkey' and '--input' both play instead of the mouse; give one");
        // The monkey buys, resets and saves pictures at random: never in the player's own folders.
        if (options.MonkeySeed is { } seed && options.DataDirectory is null)
            options.DataDirectory = Path.Combine(Path.GetTempPath(), $"parkline-monkey-{seed}-{Environment.ProcessId}");
        // Runs with an empty list too, so after a successful parse Game comes from the game's
        // parser and not from the property's initial value.
        options.Game = GameOptionsOf(gameArgs);
        return options;
    }

    private static GameOptions GameOptionsOf(List<string> gameArgs)
    {
        try
        {
            return GameOptions.Parse(gameArgs);
        }
        catch (ArgumentException e)
        {
            // Trailing full stops are cut so the message reads like the ones written here, which
            // have none. Exceptions other than ArgumentException pass through unchanged.
            throw new CommandLineException(e.Message.TrimEnd('.'));
        }
    }

    /// <summary>verify-levels' options: --assets DIR, and nothing else.</summary>
    public static GameOptions ParseVerify(IReadOnlyList<string> args)
    {
        var gameArgs = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // An exact, case-sensitive match. A repeated --assets passes this test, and both pairs
            // go on to the game's parser.
            if (args[i] != "--assets")
                throw new CommandLineException($"verify-levels takes only --assets DIR, not '{args[i]}'");
            // Must come before the call to Value, which moves i: afterwards args[i] is the folder,
            // no longer the option's name.
            gameArgs.Add(args[i]);
            gameArgs.Add(Value(args, ref i));
        }
        return GameOptionsOf(gameArgs);
    }

    /// <summary>The settings file: in the data folder when given, else in the user's config folder.</summary>
    public string SettingsPath(Func<string, string?> environment)
    {
        // The file lies directly in the given folder, without the "parkline" subfolder used under
        // the config folder.
        if (DataDirectory is not null)
            return Path.Combine(DataDirectory, SettingsFileName);
        // Variables come through the delegate, which returns null for one that is not set. An
        // empty XDG_CONFIG_HOME counts as not set; then HOME is used, and the user profile folder
        // if HOME is null.
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
            config = Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        // With HOME=/home/me and no XDG_CONFIG_HOME this gives
        // /home/me/.config/parkline/settings.json. DataFolder cuts the file name off this result,
        // so a change to the path moves that folder as well.
        return Path.Combine(config, "parkline", SettingsFileName);
    }

    /// <summary>The folder of the game's own files: the data folder when given, else the user's config folder for Parkline.</summary>
    public string DataFolder(Func<string, string?> environment) => Path.GetDirectoryName(SettingsPath(environment))!;

    /// <summary>
    /// Moves i onto the value, so the caller's i++ steps to the next option: in "--frames 60
    /// --help" i goes from 0 to 1 here and to 2 in the loop.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following "--" word counts as a missing value, so "--screenshot --fixed-step" throws
        // instead of saving to a file of that name. A single dash is let through, which "--monkey
        // -5" needs. As i has not moved yet, the message names the option.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"option '{args[i]}' needs a value");
        return args[++i];
    }

    private static int PositiveInt(string option, string text)
    {
        // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" fail. A number too large
        // for an int fails the same way, with the same message.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            throw new CommandLineException($"option '{option}' needs a whole number of at least 1, not '{text}'");
        return value;
    }

    /// <summary>
    /// Zero and negative seeds are allowed, unlike the counts read by PositiveInt.
    /// </summary>
    private static int Seed(string text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
        ? seed
        : throw new CommandLineException($"option '--monkey' needs a whole number as its seed, not '{text}'");

    private static (int Width, int Height) Size(string text)
    {
        // "1280x720" splits into two parts. "1280x720x2" gives three and is refused by the length
        // test; "x720" gives an empty first part, which TryParse refuses.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 160 and <= 16384 && height is >= 90 and <= 16384)
            return (width, height);
        // Wrong shape, non-digits, overflow and out-of-range sides all end here, so one message
        // states the whole rule.
        throw new CommandLineException($"option '--size' needs WIDTHxHEIGHT between 160x90 and 16384x16384, not '{text}'");
    }

    /// <summary>
    /// The pattern matches whole strings, so the first character is the only one and the
    /// subtraction yields 0 to 2; "02" and "+1" are refused.
    /// </summary>
    private static int QualityLevel(string text) => text is "0" or "1" or "2"
        ? text[0] - '0'
        : throw new CommandLineException($"option '--quality' needs 0, 1 or 2, not '{text}'");
}
