namespace Parkline.Game.Tests;

public class LevelSolutionTests
{
    public static TheoryData<int> LevelNumbers => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void EveryLevelsStoredSolution_CompletesIt_WithoutACrash(int number)
    {
        var level = LevelFile.Load(GameOptions.FindAssetFolder(AppContext.BaseDirectory), number);

        var (passed, verdict) = LevelVerifier.Verify([level], 0);

        Assert.True(passed, $"{LevelFile.FileName(number)}: {verdict}");
    }
}
