using System.Globalization;
using Parkline.Game.Content;
using Parkline.Game.Solving;

namespace Parkline.Game.Verification;

/// <summary>The checks of a level beyond its own solution's replay: the solution drawn by unsteady hands and played at other frame rates, and a bulldozer that must be needed.</summary>
internal static class LevelAudit
{
    /// <summary>How long the solver looks for a way with the bulldozer standing before it takes the bulldozer as needed.</summary>
    public static readonly TimeSpan StandingBudget = TimeSpan.FromSeconds(8);

    public static List<string> ToleranceFaults(IReadOnlyList<LevelData> plans, int index, string assetFolder)
    {
        var faults = new List<string>();
        var solution = plans[index].Solution;
        var hands = UnsteadyHand.HandsThatComplete(solution, drawn => LevelVerifier.Replay(plans, index, drawn, assetFolder, SolutionReplay.FrameTime).Passed);
        if (hands < UnsteadyHand.Needed)
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"only {hands} of {UnsteadyHand.Replays} unsteady hands complete it (points moved by up to {UnsteadyHand.Reach})"));
        foreach (var rate in UnsteadyHand.FramesPerSecond)
        {
            if (rate != 60 && !LevelVerifier.Replay(plans, index, solution, assetFolder, 1f / rate).Passed)
                faults.Add($"not completed at {rate} frames a second");
        }
        return faults;
    }

    /// <summary>True when the level has a bulldozer and the solver completes it with the bulldozer left where it stands.</summary>
    public static bool DoneWithBulldozerStanding(LevelData level, string assetFolder)
    {
        if (level.Bulldozer == 0)
            return false;
        var options = new SolveOptions { AssetFolder = assetFolder, Budget = StandingBudget, BulldozerMayMove = false, RequireTolerance = false };
        return LevelSolver.Solve(level, options).Found;
    }
}
