using Parkline.Game.Content;
using Parkline.Game.Generation;
using Parkline.Game.Verification;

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
        var level = LevelGenerator.Generate(7, 1, difficulty);

        Assert.Equal(difficulty, level.Rating);
        Assert.Null(SlotCheck.FirstFalseGap(level.Level));
        var (passed, verdict) = LevelVerifier.Verify([level.Level], 0);
        Assert.True(passed, verdict);
        Assert.Equal(level.Json, LevelJson.Write(LevelFile.Parse(level.Json, "again")));
    }

    [Fact]
    public void Generate_FromDifficulty2_GivesLevelsThatStraightLinesDoNotSolve()
    {
        for (var number = 1; number <= 3; number++)
        {
            var level = LevelGenerator.Generate(11, number, 2).Level;
            Assert.False(LevelVerifier.SolvedByStraightLines([level], 0), level.Name);
        }
    }

    [Fact]
    public void Generate_WithABulldozer_GivesALevelThatCannotBeFinishedWithTheBulldozerStanding()
    {
        var found = Enumerable.Range(1, 12).Select(number => LevelGenerator.Generate(3, number, 5).Level).First(level => level.Bulldozer != 0);
        var standing = found.Solution.Select((path, car) => car + 1 == found.Bulldozer ? [] : path).ToList();

        Assert.False(TrialRun.Parks(found, standing));
        Assert.True(TrialRun.Parks(found, found.Solution));
    }

    [Fact]
    public void Generate_WithACancelledToken_Stops()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        Assert.Throws<OperationCanceledException>(() => LevelGenerator.Generate(1, 1, 3, cancelled.Token));
    }

    [Theory]
    [InlineData(1, 20, 1)]
    [InlineData(20, 20, 5)]
    [InlineData(10, 20, 2)]
    [InlineData(1, 1, 1)]
    public void RisingDifficulty_RunsFromTheEasiestToTheHardest(int number, int count, int expected) =>
        Assert.Equal(expected, LevelGenerator.RisingDifficulty(number, count));
}
