/*
 * Runs the level solver from the command line and turns its outcome into text and an exit code.
 * Run reads the arguments first, then loads the level, and only then searches, so a bad argument
 * is reported before the file is opened. The helpers signal bad input with ArgumentException,
 * which Run catches and prints on the error writer; results, including a failed search, go to the
 * output writer.
 */
using System.Globalization;
using Parkline.Game;
using Parkline.Game.Content;
using Parkline.Game.Solving;

namespace Parkline.Desktop;

/// <summary>
/// "solve FILE [--budget SECONDS] [--assets DIR]": searches a level file's paths headless and prints
/// them in the file's "solution" form with the figures that rate the level, or one line saying none
/// was found. Exit code 0 found, 1 none found, 2 a bad command line or level file.
/// </summary>
public static class SolveCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        string? file = null;
        var options = new SolveOptions();
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                switch (args[i])
                {
                    case "--budget":
                        options = options with { Budget = TimeSpan.FromSeconds(Budget(Value(args, ref i))) };
                        break;
                    case "--assets":
                        options = options with { AssetFolder = GameOptions.Parse(["--assets", Value(args, ref i)]).AssetFolder };
                        break;
                    // A second bare word lands here as well, since file is already set: "a b"
                    // takes a as the file and rejects b. The known options must stay above this
                    // case, which matches anything starting with "--".
                    case var word when word.StartsWith("--", StringComparison.Ordinal) || file is not null:
                        throw new ArgumentException($"unknown argument '{word}'; expected FILE [--budget SECONDS] [--assets DIR]");
                    default:
                        file = args[i];
                        break;
                }
            }
            if (file is null)
                throw new ArgumentException("expected a level file: Parkline solve FILE [--budget SECONDS]");
        }
        catch (ArgumentException e)
        {
            // Trims trailing periods before adding one, so the line ends in a single period
            // whether or not the message had its own.
            errors.WriteLine($"Parkline solve: {e.Message.TrimEnd('.')}.");
            return 2;
        }

        LevelData level;
        try
        {
            level = LevelFile.LoadUnsolved(file);
        }
        catch (ContentException e)
        {
            errors.WriteLine($"Parkline solve: {e.Message}");
            return 2;
        }
        var result = LevelSolver.Solve(level, options);
        var seconds = result.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
        if (!result.Found)
        {
            output.WriteLine($"no solution found within {options.Budget.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s ({result.CandidatesTried} candidates tried)");
            return 1;
        }
        output.WriteLine(SolutionText.Format(result.Solution));
        output.WriteLine(FiguresLine(result.Figures!));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rating: {result.Rating} (score {result.Figures!.Score:0.00})"));
        output.WriteLine($"time: {seconds} s");
        return 0;
    }

    private static string FiguresLine(DifficultyFigures f) => string.Create(CultureInfo.InvariantCulture,
        $"cars: {f.Cars}, crossings in time: {f.CrossingsInTime}, delays: {f.Delays}, narrowest gap: {f.NarrowestGap:0.00}, " +
        $"bulldozer needed: {(f.BulldozerNeeded ? "yes" : "no")}, candidates tried: {f.CandidatesTried}, hands completed: {f.HandsCompleted} of {f.Hands}");

    /// <summary>
    /// Parses with the invariant culture, so "2.5" means the same on every machine. "0", "3601" and
    /// "NaN" are all refused, because NaN fails both comparisons.
    /// </summary>
    private static double Budget(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= 3600
            ? seconds
            : throw new ArgumentException($"--budget: expected seconds from more than 0 to 3600, got '{text}'");

    /// <summary>
    /// Moves i onto the value it returns, so the loop's own i++ then steps past it: with "--budget
    /// 5" at i = 0, it returns "5" and leaves i at 1.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]}: expected a value after it");
}
