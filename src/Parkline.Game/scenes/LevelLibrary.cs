/*
 * Turns a folder's JSON level files into level plans and keeps the result in memory. Load looks up
 * the folder in a shared cache; on a miss, LoadAll lists the files with Files and passes each to
 * Read. A file that cannot be read or parsed stops the whole load, and since nothing is cached
 * then, the next call tries again.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;

namespace Parkline.Game;

/// <summary>The parking levels of an asset folder, read once per folder: content does not change while the game runs.</summary>
internal static class LevelLibrary
{
    private static readonly ConcurrentDictionary<string, IReadOnlyList<LevelPlan>> Loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// The full path is the key, so relative and absolute spellings of one folder share an entry.
    /// Concurrent first calls may both read the files, but they get the same stored list.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Load(string assetFolder) => Loaded.GetOrAdd(Path.GetFullPath(assetFolder), LoadAll);

    /// <summary>The level files of the folder in level order.</summary>
    public static string[] Files(string assetFolder)
    {
        var folder = Path.Combine(assetFolder, "levels");
        if (!Directory.Exists(folder))
            throw new FileNotFoundException($"{folder}: the level folder is missing.");
        var files = Directory.GetFiles(folder, "level*.json");
        // Ordinal order compares characters, not numbers: "level10" sorts before "level2", so
        // level order relies on equal-width numbers. The System prefix is needed because this
        // class has its own Array method.
        System.Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public static LevelPlan Read(string file)
    {
        // The document is disposed on return, so all values must be copied out before then; a lazy
        // query kept in the plan would fail later.
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        // The position plus one becomes the bay's colour number: "red" gives 3, and an unknown
        // name gives 0, as IndexOf returns -1.
        var carColors = new[] { "yellow", "green", "red", "blue" };
        return new LevelPlan(
            file,
            root.GetProperty("CarsParkingCounter").GetInt32(),
            root.TryGetProperty("bulldozer", out var dozer) ? dozer.GetInt32() : 0,
            Array(root, "cars", e => new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle())),
            Array(root, "bays", e => new LevelPlan.Bay(
                System.Array.IndexOf(carColors, e.GetProperty("color").GetString()) + 1,
                e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle(), Heading(e))),
            Array(root, "obstacles", e => new LevelPlan.Obstacle(
                e.GetProperty("kind").GetString()!, e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle(), Heading(e),
                e.TryGetProperty("length", out var length) ? length.GetSingle() : 0f)),
            Array(root, "coins", e => new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle())),
            Array(root, "keys", e => new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle())),
            Array(root, "magicBoxes", e => new LevelPlan.Placement(e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle(), Heading(e))),
            Array(root, "solution", path => (IReadOnlyList<Vector2>)[.. path.EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle()))]));
    }

    private static IReadOnlyList<LevelPlan> LoadAll(string assetFolder) => [.. Files(assetFolder).Select(Read)];

    private static float Heading(JsonElement e) => e.TryGetProperty("heading", out var heading) ? heading.GetSingle() : 0f;

    /// <summary>
    /// A missing section reads as an empty list, but a required field missing within an entry
    /// throws. The spread runs the query at once, while the document is open.
    /// </summary>
    private static IReadOnlyList<T> Array<T>(JsonElement root, string name, Func<JsonElement, T> read) =>
        root.TryGetProperty(name, out var list) ? [.. list.EnumerateArray().Select(read)] : [];
}
