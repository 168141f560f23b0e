using System.Numerics;

namespace Parkline.Game.Generation;

/// <summary>
/// Coins and keys on the braver lines: in the gates a route squeezes through, at the far side of a delay
/// loop, and on a route's longest leg; the key goes into the narrowest gate used, or a loop's far side.
/// </summary>
internal static class Pickups
{
    private const float Apart = 1.2f;

    public static void Place(LevelRandom random, LevelDraft draft, List<Fence> fences, int difficulty)
    {
        var spots = new List<Vector2>();
        foreach (var fence in fences)
        {
            foreach (var gate in fence.Gates)
            {
                if (fence.Plugged != gate && draft.Routes.Exists(route => route.Contains(FenceBuilder.Passage(fence, gate).Entry)))
                    spots.Add(new Vector2(gate.X, fence.Z));
            }
        }
        foreach (var route in draft.Routes)
        {
            if (IsLoopStart(route))
                spots.Add(route[6]);
            spots.Add(LongestLegMiddle(route));
        }
        random.Shuffle(spots);
        var wanted = Math.Min(spots.Count, 2 + difficulty);
        foreach (var spot in spots)
        {
            if (draft.Coins.Count >= wanted)
                break;
            if (draft.Coins.TrueForAll(coin => Vector2.Distance(coin, spot) >= Apart))
                draft.Coins.Add(spot);
        }
        if (difficulty > DifficultyPlan.Easiest && draft.Coins.Count > 1)
        {
            // The key takes the place of the coin on the longest way round.
            var key = draft.Coins.MaxBy(coin => Vector2.Distance(coin, draft.Cars[0]) + MathF.Abs(coin.X));
            draft.Coins.Remove(key);
            draft.Keys.Add(key);
        }
    }

    // A loop begins right after the set-off point and its far side is its fifth point.
    private static bool IsLoopStart(List<Vector2> route) => route.Count > 7 && MathF.Abs(route[6].Y - route[1].Y) < 0.01f && MathF.Abs(route[6].X - route[1].X) > 1.5f;

    private static Vector2 LongestLegMiddle(List<Vector2> route)
    {
        var best = 1;
        for (var i = 2; i < route.Count; i++)
        {
            if (Vector2.Distance(route[i - 1], route[i]) > Vector2.Distance(route[best - 1], route[best]))
                best = i;
        }
        return (route[best - 1] + route[best]) / 2f;
    }
}
