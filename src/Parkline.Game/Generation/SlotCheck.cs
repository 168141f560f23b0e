using System.Globalization;
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Scenes;

namespace Parkline.Game.Generation;

/// <summary>
/// Finds false gaps: two obstacles (magic boxes count) with a slot between them that looks open, wider
/// than <see cref="Closed"/>, yet is narrower than a car with room to spare. Obstacles are taken as the
/// boxes they fill, turned by quarter turns (the generator turns nothing else).
/// </summary>
internal static class SlotCheck
{
    public const float Closed = 0.4f;
    public const float CarRoom = 0.3f;

    public static float NarrowestOpen => CarBuilder.Size.X + CarRoom;

    /// <summary>The first false gap found, as "wall at (x, z) and cone at (x, z): 0.6", or null when there is none.</summary>
    public static string? FirstFalseGap(LevelData level)
    {
        var pieces = level.Obstacles.Select(o => (Name: Named(o.Kind, o.X, o.Z), Rect: Rect(o.X, o.Z, o.Size.X, o.Size.Z, o.Heading)))
            .Concat(level.MagicBoxes.Select(b => (Name: Named("magic box", b.X, b.Z), Rect: Rect(b.X, b.Z, 1f, 1f, b.Heading)))).ToList();
        for (var a = 0; a < pieces.Count; a++)
        {
            for (var b = a + 1; b < pieces.Count; b++)
            {
                var gap = Gap(pieces[a].Rect, pieces[b].Rect);
                if (gap > Closed && gap < NarrowestOpen && !Filled(pieces.Select(p => p.Rect), Between(pieces[a].Rect, pieces[b].Rect)))
                    return string.Create(CultureInfo.InvariantCulture, $"{pieces[a].Name} and {pieces[b].Name} leave a slot of {gap:0.00}");
            }
        }
        return null;
    }

    private static string Named(string kind, float x, float z) => string.Create(CultureInfo.InvariantCulture, $"{kind} at ({x:0.##}, {z:0.##})");

    private static (Vector2 Min, Vector2 Max) Rect(float x, float z, float width, float depth, float heading)
    {
        var quarter = ((int)MathF.Round(heading / 90f) % 2 + 2) % 2;
        var half = quarter == 1 ? new Vector2(depth, width) / 2f : new Vector2(width, depth) / 2f;
        var centre = new Vector2(x, z);
        return (centre - half, centre + half);
    }

    // The space between two pieces: across the slot, and as far along it as both reach.
    private static (Vector2 Min, Vector2 Max) Between((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        static (float, float) Span(float aMin, float aMax, float bMin, float bMax) =>
            aMax < bMin ? (aMax, bMin) : bMax < aMin ? (bMax, aMin) : (MathF.Max(aMin, bMin), MathF.Min(aMax, bMax));
        var (x0, x1) = Span(a.Min.X, a.Max.X, b.Min.X, b.Max.X);
        var (z0, z1) = Span(a.Min.Y, a.Max.Y, b.Min.Y, b.Max.Y);
        return (new Vector2(x0, z0), new Vector2(x1, z1));
    }

    // A slot with a third piece standing in it is no slot: the row is closed there.
    private static bool Filled(IEnumerable<(Vector2 Min, Vector2 Max)> pieces, (Vector2 Min, Vector2 Max) slot) =>
        pieces.Any(p => p.Min.X < slot.Max.X && p.Max.X > slot.Min.X && p.Min.Y < slot.Max.Y && p.Max.Y > slot.Min.Y);

    private static float Gap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var dx = MathF.Max(0f, MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        var dz = MathF.Max(0f, MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
