using System.Globalization;
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Scenes;
using Parkline.Game.Solving;

namespace Parkline.Game.Verification;

/// <summary>
/// Slots between two obstacles (magic boxes count) that look open and are not: wider than
/// <see cref="Closed"/>, so the ground shows through, yet narrower than a car with room to spare.
/// </summary>
internal static class FalseGaps
{
    public const float Closed = 0.4f;
    public const float Room = 0.3f;

    public static readonly float Open = CarBuilder.Size.X + Room;

    /// <summary>One line per false gap: its width and the two things either side.</summary>
    public static List<string> In(LevelData level)
    {
        var layout = new LevelLayout(level);
        var things = layout.Obstacles.Select((o, i) => (Footprint: o, Name: Name(level.Obstacles[i].Kind, o)))
            .Concat(layout.Boxes.Select(b => (Footprint: b, Name: Name("magic box", b))))
            .ToList();
        var found = new List<string>();
        for (var a = 0; a < things.Count; a++)
        {
            for (var b = a + 1; b < things.Count; b++)
            {
                var (from, to, gap) = things[a].Footprint.Closest(things[b].Footprint);
                if (gap > Closed && gap < Open && !Filled(things, a, b, from, to))
                    found.Add(string.Create(CultureInfo.InvariantCulture, $"a false gap of {gap:0.00} between the {things[a].Name} and the {things[b].Name}"));
            }
        }
        return found;
    }

    // A third thing reaching into the slot (the round space between the two) makes it a notch or a
    // closed row, not an opening: boxes in a row, a fence meeting a lane.
    private static bool Filled(List<(Footprint Footprint, string Name)> things, int a, int b, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2f;
        var radius = Vector2.Distance(from, to) / 2f;
        for (var c = 0; c < things.Count; c++)
        {
            if (c != a && c != b && things[c].Footprint.DistanceTo(middle) < radius)
                return true;
        }
        return false;
    }

    private static string Name(string kind, Footprint at) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} at ({at.Center.X:0.##}, {at.Center.Y:0.##})");
}
