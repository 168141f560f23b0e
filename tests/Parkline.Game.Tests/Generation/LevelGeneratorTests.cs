/*
 * Checks generated levels by playing and verifying them, not by comparing them with stored
 * results. Generate is tested for its rating, its solution and its JSON, while LayoutPlanner.Plan
 * is tested one step earlier, on drafts that may be null. Fixed seeds make the picked levels
 * repeatable.
 */
using Parkline.Game.Content;
using Parkline.Game.Generation;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Game.Tests.Generation;

public sealed class LevelGeneratorTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Generate_AtEachDifficulty_GivesALevelItsOwnSolutionCompletes_WithTheRatingAsked(int difficulty)
    {
        var level = LevelGenerator.Generate(7, 1, difficulty, TestAssets.Folder);

        Assert.Equal(difficulty, level.Rating);
        Assert.Empty(FalseGaps.In(level.Level));
        var (passed, verdict) = LevelVerifier.Verify([level.Level], 0);
        Assert.True(passed, verdict);
        // Writing, parsing and writing again must give the same text, so nothing the JSON holds is
        // lost on loading.
        Assert.Equal(level.Json, LevelJson.Write(LevelFile.Parse(level.Json, "again")));
    }

    [Fact]
    public void Generate_FromDifficulty2_GivesALevelThatStraightLinesDoNotSolve()
    {
        var level = LevelGenerator.Generate(11, 1, 2, TestAssets.Folder).Level;

        Assert.False(LevelVerifier.SolvedByStraightLines([level], 0), level.Name);
    }

    [Fact]
    public void Plan_WithABulldozer_WhoseRouteFinishes_CannotBeFinishedWithTheBulldozerStanding()
    {
        // Tries up to 400 numbered plans and takes the first with a bulldozer whose own route
        // parks. The pattern also drops null drafts, and First throws if none qualifies.
        var level = Enumerable.Range(1, 400)
            .Select(n => LayoutPlanner.Plan(LevelRandom.For(5, n), 5))
            .Where(draft => draft is { Bulldozer: > 0 })
            .Select(draft => draft!.ToLevel("plug", "test"))
            .First(level => TrialRun.Parks(level, level.Solution));
        // Bulldozer counts cars from 1 and the index from 0, so bulldozer 3 empties the path at
        // index 2 and that car stays put.
        var standing = level.Solution.Select((path, car) => car + 1 == level.Bulldozer ? [] : path).ToList();

        Assert.False(TrialRun.Parks(level, standing));
    }

    [Fact]
    public void Generate_WithACancelledToken_Stops()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        Assert.Throws<OperationCanceledException>(() => LevelGenerator.Generate(1, 1, 3, TestAssets.Folder, cancelled.Token));
    }

    /// <summary>
    /// Even steps from 1 to 5 over 20 levels put number 10 at 1 + 9 * 4 / 19 = 2.89, and the
    /// expected 2 drops the fraction. A lone level has no range to climb and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1)]
    [InlineData(20, 20, 5)]
    [InlineData(10, 20, 2)]
    [InlineData(1, 1, 1)]
    public void RisingDifficulty_RunsFromTheEasiestToTheHardest(int number, int count, int expected) =>
        Assert.Equal(expected, LevelGenerator.RisingDifficulty(number, count));
}
