using System.Globalization;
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
                var gap = things[a].Footprint.Distance(things[b].Footprint);
                if (gap > Closed && gap < Open)
                    found.Add(string.Create(CultureInfo.InvariantCulture, $"a false gap of {gap:0.00} between the {things[a].Name} and the {things[b].Name}"));
            }
        }
        return found;
    }

    private static string Name(string kind, Footprint at) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} at ({at.Center.X:0.##}, {at.Center.Y:0.##})");
}
