using System.Globalization;
using System.Text.Json;

namespace Parkline.Desktop.Tests.Support;

/// <summary>Lines of an --input script that play a level as a player would, from its level file.</summary>
internal static class LevelPlay
{
    /// <summary>Each car's stored path, drawn as a player would, then the drive and the completion delay.</summary>
    public static IEnumerable<string> Solve(int level) => Solve(Level(level));

    /// <summary>The same for the level file at <paramref name="path"/>.</summary>
    public static IEnumerable<string> Solve(string path) => Solve(JsonDocument.Parse(File.ReadAllText(path)));

    private static IEnumerable<string> Solve(JsonDocument level)
    {
        using var file = level;
        foreach (var path in file.RootElement.GetProperty("solution").EnumerateArray())
        {
            var points = path.EnumerateArray().Select(p => (X: p[0].GetSingle(), Z: p[1].GetSingle())).ToList();
            if (points.Count == 0)
                continue;
            yield return Invariant($"press-world {points[0].X} {points[0].Z}");
            foreach (var (x, z) in points.Skip(1))
                yield return Invariant($"move-world {x} {z} 10");
            yield return "release";
        }
        // The drive, then the five seconds before the completion dialog.
        yield return "wait 600";
    }

    public static JsonDocument Level(int level) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "levels", $"level{level:00}.json")));

    /// <summary>How many frames the script lines take to play: one a step, N for a wait or a move of N, one more for a tap's release.</summary>
    public static int Frames(IEnumerable<string> lines) => lines.Sum(line =>
    {
        var words = line.Split(' ');
        return words[0] switch
        {
            "wait" => int.Parse(words[1], CultureInfo.InvariantCulture),
            "move" or "move-world" => words.Length > 3 ? int.Parse(words[3], CultureInfo.InvariantCulture) : 1,
            "tap" or "tap-button" => 2,
            "key" => 0,
            _ => 1,
        };
    });

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
