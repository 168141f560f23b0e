/*
 * Builds the JSON by hand in a single StringBuilder, so layout and field order are set by the
 * order of the calls in Write. The scalar fields come first, then each collection goes through
 * List with a function that formats one item, and the solution closes the object. Coordinates,
 * headings and lengths pass through Number, which keeps their form uniform.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Writes a level in the level file's form, the same text on every machine: invariant numbers to two
/// places, "\n" line ends, fields in one order.
/// </summary>
public static class LevelJson
{
    public static string Write(LevelData level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        // A double quote inside the name would end the JSON string early, so it becomes an
        // apostrophe.
        text.Append("  \"name\": \"").Append(level.Name.Replace("\"", "'", StringComparison.Ordinal)).Append("\",\n");
        text.Append("  \"CarsParkingCounter\": ").Append(level.CarsParkingCounter.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        text.Append("  \"bulldozer\": ").Append(level.Bulldozer.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        List(text, "cars", level.Cars, Point);
        List(text, "bays", level.Bays, bay => $"{{ \"color\": \"{bay.ColorName}\", \"x\": {Number(bay.X)}, \"z\": {Number(bay.Z)}, \"heading\": {Number(bay.Heading)} }}");
        List(text, "obstacles", level.Obstacles, Obstacle);
        List(text, "coins", level.Coins, Point);
        List(text, "keys", level.Keys, Point);
        List(text, "magicBoxes", level.MagicBoxes, box => $"{{ \"x\": {Number(box.X)}, \"z\": {Number(box.Z)}, \"heading\": {Number(box.Heading)} }}");
        // Written even with no paths: every field before it ends in a comma, so a last field must
        // follow.
        text.Append("  \"solution\": [\n");
        for (var i = 0; i < level.Solution.Count; i++)
        {
            // One path per line as bare [x, z] pairs; a path without points gives [].
            text.Append("    [").Append(string.Join(", ", level.Solution[i].Select(p => $"[{Number(p.X)}, {Number(p.Y)}]"))).Append(']');
            text.Append(i + 1 < level.Solution.Count ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>A number as the files write it: at most two places, no "-0".</summary>
    public static string Number(float value)
    {
        // Rounding a small negative such as -0.004 gives "-0"; 2.50 gives "2.5".
        var shown = value.ToString("0.##", CultureInfo.InvariantCulture);
        return shown == "-0" ? "0" : shown;
    }

    /// <summary>
    /// An empty collection leaves its field out entirely.
    /// </summary>
    private static void List<T>(StringBuilder text, string field, IReadOnlyList<T> items, Func<T, string> write)
    {
        if (items.Count == 0)
            return;
        text.Append("  \"").Append(field).Append("\": [\n");
        for (var i = 0; i < items.Count; i++)
            text.Append("    ").Append(write(items[i])).Append(i + 1 < items.Count ? ",\n" : "\n");
        text.Append("  ],\n");
    }

    /// <summary>
    /// The vector's Y holds the ground's z.
    /// </summary>
    private static string Point(Vector2 point) => $"{{ \"x\": {Number(point.X)}, \"z\": {Number(point.Y)} }}";

    private static string Obstacle(LevelDataObstacle o)
    {
        // The fragment carries its own leading comma, so kinds without a length leave none behind.
        var length = ObstacleKinds.Of(o.Kind).HasLength ? $", \"length\": {Number(o.Length)}" : "";
        return $"{{ \"kind\": \"{o.Kind}\", \"x\": {Number(o.X)}, \"z\": {Number(o.Z)}, \"heading\": {Number(o.Heading)}{length} }}";
    }
}
