using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Game.Endless;
using Parkline.Game.Levels;

namespace Parkline.Game.Tests.Endless;

public sealed class GeneratedProgressTests
{
    private static readonly DateOnly Day = new(2027, 3, 10);
    private static readonly LevelRecord Finished = new(true, 2, false, true);

    public GeneratedProgressTests()
    {
        var loop = new GameLoop();
        loop.Services.Set<ISettingsStore>(new MemorySettingsStore());
    }

    // Days finished, in the order played, and the days that then show as played (offsets from Day).
    [Theory]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { -2, 0 }, new[] { -2, 0 })]
    [InlineData(new[] { 0, -3 }, new[] { -3, 0 })]
    [InlineData(new[] { -40, 0 }, new[] { 0 })]
    [InlineData(new[] { -29, 0 }, new[] { -29, 0 })]
    [InlineData(new[] { -31, -1, 0 }, new[] { -1, 0 })]
    public void CompletingDailies_MarksTheirDaysPlayed_AsFarBackAsTheKeptDaysReach(int[] finished, int[] played)
    {
        foreach (var offset in finished)
            GeneratedProgress.Complete(GeneratedPlay.Daily(Day.AddDays(offset)), Finished);

        for (var offset = -35; offset <= 1; offset++)
            Assert.Equal(played.Contains(offset), GeneratedProgress.PlayedOn(Day.AddDays(offset)));
        Assert.Equal(Day.DayNumber, Settings.GetInt(ProgressKeys.DailyDay));
    }

    [Fact]
    public void ADaily_KeepsItsBestRecord_AndAnOlderDayLeavesTheLatestDaysRecordAlone()
    {
        var today = GeneratedPlay.Daily(Day);

        Assert.True(GeneratedProgress.Complete(today, new LevelRecord(true, 1, true, false)));
        Assert.True(GeneratedProgress.Complete(today, new LevelRecord(true, 3, false, false)));
        Assert.False(GeneratedProgress.Complete(today, new LevelRecord(true, 0, false, false)));
        GeneratedProgress.Complete(GeneratedPlay.Daily(Day.AddDays(-1)), Finished);

        Assert.Equal(new LevelRecord(true, 3, true, false), GeneratedProgress.Record(today));
        Assert.Equal(LevelRecord.None, GeneratedProgress.Record(GeneratedPlay.Daily(Day.AddDays(1))));
    }

    [Fact]
    public void FinishingEndlessLevels_MovesTheRunOn_AndAnEarlierOneDoesNotMoveItBack()
    {
        Assert.Equal(1, GeneratedProgress.NextEndless());

        GeneratedProgress.Complete(GeneratedPlay.Endless(1), Finished);
        GeneratedProgress.Complete(GeneratedPlay.Endless(2), Finished);
        GeneratedProgress.Complete(GeneratedPlay.Endless(1), Finished);

        Assert.Equal(3, GeneratedProgress.NextEndless());
        Assert.Equal(Finished, GeneratedProgress.Record(GeneratedPlay.Endless(2)));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 5)]
    [InlineData(500, 5)]
    public void EndlessLevels_RiseInDifficulty_FromWhereTheTwentyLeaveOff(int number, int difficulty) =>
        Assert.Equal(difficulty, GeneratedPlay.Endless(number).Difficulty);

    [Fact]
    public void TheDailyLevel_HangsOnTheDateAlone()
    {
        Assert.Equal(GeneratedPlay.Daily(Day), GeneratedPlay.Daily(new DateOnly(2027, 3, 10)));
        Assert.NotEqual(GeneratedPlay.Daily(Day).Seed, GeneratedPlay.Daily(Day.AddDays(1)).Seed);
        Assert.Equal("daily-2027-03-10.json", GeneratedPlay.Daily(Day).FileName);
    }
}
