using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Generation;

/// <summary>
/// Whether a candidate level may be served: no false gap, its route parks every car, straight lines do not
/// (from difficulty 2), and a bulldozer left standing leaves it unfinished. Cheap checks first.
/// </summary>
internal static class LevelAcceptance
{
    /// <summary>The first reason the level is turned down, or null when it passes.</summary>
    public static string? Refusal(LevelData level, int difficulty)
    {
        if (SlotCheck.FirstFalseGap(level) is { } gap)
            return "false gap: " + gap;
        if (!TrialRun.Parks(level, level.Solution))
            return "its own route does not park every car";
        if (difficulty > DifficultyPlan.Easiest && StraightLines.Attempts(level).Any(paths => TrialRun.Parks(level, paths)))
            return "straight lines solve it";
        if (level.Bulldozer != 0 && TrialRun.Parks(level, WithoutBulldozer(level)))
            return "it is solved with the bulldozer standing";
        return null;
    }

    private static IReadOnlyList<IReadOnlyList<Vector2>> WithoutBulldozer(LevelData level) =>
        [.. level.Solution.Select((path, car) => car + 1 == level.Bulldozer ? [] : path)];
}
