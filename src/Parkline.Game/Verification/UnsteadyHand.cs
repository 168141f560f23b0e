using System.Numerics;

namespace Parkline.Game.Verification;

/// <summary>
/// The replays a solution must survive besides its own: drawn by a less exact hand (every point
/// moved at random by up to <see cref="Reach"/>, from fixed seeds so a verdict repeats) and played
/// at the frame rates players have.
/// </summary>
public static class UnsteadyHand
{
    public const float Reach = 0.3f;
    public const int Replays = 5;
    public const int Needed = 4;

    public static readonly IReadOnlyList<int> FramesPerSecond = [30, 60, 144];

    /// <summary>The solution as hand <paramref name="seed"/> draws it: each point moved within a disc of <see cref="Reach"/>.</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> Drawn(IReadOnlyList<IReadOnlyList<Vector2>> solution, int seed)
    {
        var random = new Random(seed);
        var drawn = new IReadOnlyList<Vector2>[solution.Count];
        for (var car = 0; car < solution.Count; car++)
        {
            var path = new Vector2[solution[car].Count];
            for (var i = 0; i < path.Length; i++)
            {
                var angle = random.NextSingle() * 2f * MathF.PI;
                var distance = Reach * MathF.Sqrt(random.NextSingle());
                path[i] = solution[car][i] + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            drawn[car] = path;
        }
        return drawn;
    }

    /// <summary>How many of the <see cref="Replays"/> hands complete the level, by <paramref name="completes"/>.</summary>
    public static int HandsThatComplete(IReadOnlyList<IReadOnlyList<Vector2>> solution, Func<IReadOnlyList<IReadOnlyList<Vector2>>, bool> completes, int stopBelow = 0)
    {
        var passed = 0;
        for (var seed = 1; seed <= Replays; seed++)
        {
            if (completes(Drawn(solution, seed)))
                passed++;
            else if (seed - passed > Replays - stopBelow)
                break;
        }
        return passed;
    }
}
