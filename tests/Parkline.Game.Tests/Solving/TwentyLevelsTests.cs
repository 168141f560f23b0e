/*
 * Solves the game's levels from scratch, replays each solution found in the real game, and checks
 * that the ratings climb towards the last level. It is the slow test of the solver as a whole,
 * with up to 90 seconds allowed for a level.
 */
using Parkline.Game.Content;
using Parkline.Game.Solving;
using Parkline.Game.Verification;
using Xunit.Abstractions;

namespace Parkline.Game.Tests.Solving;

public sealed class TwentyLevelsTests(ITestOutputHelper output)
{
    // A test machine may be slower than a player's: the search gets room, its figures do not change with it.
    private static readonly SolveOptions Roomy = new() { Budget = TimeSpan.FromSeconds(90) };

    [Fact]
    public void TheSolver_SolvesEveryLevelWithItsSolutionRemoved_AndTheRatingsRiseToTheFinale()
    {
        var levels = LevelFile.LoadAll(GameOptions.FindAssetFolder(AppContext.BaseDirectory));
        var unsolved = new List<string>();
        var scores = new List<(int Rating, float Score)>();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i] with { Solution = [] };
            var result = LevelSolver.Solve(level, Roomy);
            // A found solution counts only once its replay passes; with none found, a failed
            // verdict stands in so that both cases are listed alike.
            var replay = result.Found ? LevelVerifier.Replay([level], 0, result.Solution, null, SolutionReplay.FrameTime) : (Passed: false, Verdict: "none found");
            if (!replay.Passed)
            {
                unsolved.Add($"{LevelFile.FileName(i + 1)}: {replay.Verdict}");
                continue;
            }
            scores.Add((result.Rating, result.Figures!.Score));
            output.WriteLine($"{LevelFile.FileName(i + 1)}: rating {result.Rating}, {result.Figures}, {result.Elapsed.TotalSeconds:0.0} s");
        }

        // Checked first, because a skipped level would shift the scores and scores[i] would no
        // longer belong to level i + 1.
        Assert.Empty(unsolved);
        // A rating may fall by one from a level to the next, as from 3 to 2, but not from 3 to 1.
        for (var i = 1; i < scores.Count; i++)
            Assert.True(scores[i].Rating >= scores[i - 1].Rating - 1, $"level {i + 1} rates {scores[i].Rating} after {scores[i - 1].Rating}");
        Assert.Equal(5, scores[^1].Rating);
        Assert.Equal(scores.Max(s => s.Score), scores[^1].Score);
    }
}
