using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Solving;
using Parkline.Game.Verification;

namespace Parkline.Game.Generation;

/// <summary>
/// Whether a candidate level may be served. Cheap checks first: no false gap, the layout's own route parks
/// every car, straight lines do not (from difficulty 2), and a bulldozer left standing leaves it unfinished.
/// Then the solver must solve it on its own, and its rating must be the difficulty asked for; the level
/// keeps the solver's paths, which have stood up to unsteady hands and other frame rates.
/// </summary>
internal static class LevelAcceptance
{
    /// <summary>Why the level was turned down (null when it was not), and the solver's result once it got that far.</summary>
    public readonly record struct Verdict(string? Refusal, SolveResult? Solved);

    public static Verdict Judge(LevelData level, int difficulty, string assetFolder, CancellationToken token)
    {
        if (FalseGaps.In(level) is [var gap, ..])
            return new Verdict(gap, null);
        if (!TrialRun.Parks(level, level.Solution))
            return new Verdict("its own route does not park every car", null);
        if (difficulty > DifficultyPlan.Easiest && StraightLines.Attempts(level).Any(paths => TrialRun.Parks(level, paths)))
            return new Verdict("straight lines solve it", null);
        if (level.Bulldozer != 0 && TrialRun.Parks(level, WithoutBulldozer(level)))
            return new Verdict("it is solved with the bulldozer standing", null);
        var options = new SolveOptions { Budget = TimeSpan.MaxValue, MostTries = DifficultyPlan.For(difficulty).SolverTries, WantedRating = difficulty, AssetFolder = assetFolder };
        var solved = LevelSolver.Solve(level, options, token);
        token.ThrowIfCancellationRequested();
        if (!solved.Found)
            return new Verdict($"the solver found no solution of that rating in {options.MostTries} tries", solved);
        if (solved.Rating != difficulty)
            return new Verdict($"the solver rates it {solved.Rating}", solved);
        return new Verdict(null, solved);
    }

    private static IReadOnlyList<IReadOnlyList<Vector2>> WithoutBulldozer(LevelData level) =>
        [.. level.Solution.Select((path, car) => car + 1 == level.Bulldozer ? [] : path)];
}
