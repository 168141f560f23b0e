/*
 * Runs the level verifier over the shipped level files, one test case per level. The first test
 * requires the stored solution to complete its level without a crash; the second requires that
 * puzzle levels resist plain straight lines.
 */
using Parkline.Game.Content;
using Parkline.Game.Verification;
namespace Parkline.Game.Tests.Levels;

public class LevelSolutionTests
{
    public static TheoryData<int> LevelNumbers => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    /// <summary>
    /// The + 1 keeps the last level in: a first puzzle level of 4 among 20 gives 17 numbers, 4 to
    /// 20.
    /// </summary>
    public static TheoryData<int> PuzzleLevelNumbers =>
        [.. Enumerable.Range(LevelVerifier.FirstPuzzleLevel, LevelFile.LevelCount - LevelVerifier.FirstPuzzleLevel + 1)];

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void EveryLevelsStoredSolution_CompletesIt_WithoutACrash(int number)
    {
        // The level is loaded by its number from 1, but verified as the sole entry of an array,
        // hence index 0.
        var level = LevelFile.Load(GameOptions.FindAssetFolder(AppContext.BaseDirectory), number);

        var (passed, verdict) = LevelVerifier.Verify([level], 0);

        Assert.True(passed, $"{LevelFile.FileName(number)}: {verdict}");
    }

    [Theory]
    [MemberData(nameof(PuzzleLevelNumbers))]
    public void PuzzleLevel_IsNotSolvedByStraightLinesFromTheCarsToTheirBays(int number)
    {
        var level = LevelFile.Load(GameOptions.FindAssetFolder(AppContext.BaseDirectory), number);

        Assert.False(LevelVerifier.SolvedByStraightLines([level], 0), $"{LevelFile.FileName(number)} is solved by straight lines");
    }
}
