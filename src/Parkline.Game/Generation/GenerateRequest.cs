/*
 * Walks the "generate" arguments once, option by option, and yields a request only when each value
 * has passed its check. Any failure is an ArgumentException, which GenerateCommand.Run turns into
 * the usage line and exit code 2 before it creates a folder.
 */
using System.Globalization;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>The arguments of "generate", checked: a seed, how many levels (1 to 20), the folder, and a difficulty (1 to 5) or none for a rising one.</summary>
public sealed record GenerateRequest(long Seed, int Count, string Out, int? Difficulty)
{
    /// <exception cref="ArgumentException">A missing, unknown or out-of-range argument, named in the message.</exception>
    public static GenerateRequest Parse(IReadOnlyList<string> args)
    {
        // Null means "not given yet", so a seed of 0 still counts as given; a repeated option
        // overwrites the earlier value.
        long? seed = null;
        int? count = null, difficulty = null;
        string? folder = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--seed":
                    var text = Value(args, ref i);
                    seed = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
                        ? parsed
                        : throw new ArgumentException($"--seed: expected a whole number, got '{text}'");
                    break;
                case "--count":
                    // C# evaluates arguments left to right, so args[i] is still the option's name
                    // here, before Value moves i on to its value.
                    count = Whole(args[i], Value(args, ref i), 1, LevelFile.LevelCount);
                    break;
                case "--difficulty":
                    difficulty = Whole(args[i], Value(args, ref i), DifficultyPlan.Easiest, DifficultyPlan.Hardest);
                    break;
                case "--out":
                    folder = Value(args, ref i);
                    if (folder.Length == 0)
                        throw new ArgumentException("--out: expected a folder, got ''");
                    break;
                default:
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        // Required options are checked only after the loop, so their order is free; a null
        // difficulty passes through and makes the levels rise.
        return new GenerateRequest(
            seed ?? throw new ArgumentException("--seed is missing"),
            count ?? throw new ArgumentException("--count is missing"),
            folder ?? throw new ArgumentException("--out is missing"),
            difficulty);
    }

    /// <summary>
    /// Both bounds are allowed, and a number too large for an int fails TryParse and gets the same
    /// message.
    /// </summary>
    private static int Whole(string option, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new ArgumentException($"{option}: expected a whole number from {min} to {max}, got '{text}'");

    /// <summary>
    /// Moves the caller's i onto the value, so the loop's own i++ then lands on the next option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]}: expected a value after it");
}
