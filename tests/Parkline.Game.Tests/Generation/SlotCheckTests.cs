using Parkline.Game.Content;
using Parkline.Game.Generation;

namespace Parkline.Game.Tests.Generation;

public sealed class SlotCheckTests
{
    // Two barriers on one line; the second's centre sets the slot between them (each is 2 long).
    [Theory]
    [InlineData(2.3f, false)]
    [InlineData(2.35f, false)]
    [InlineData(2.7f, true)]
    [InlineData(3.2f, true)]
    [InlineData(3.45f, false)]
    [InlineData(5f, false)]
    public void FirstFalseGap_FindsASlotThatLooksOpenButIsNarrowerThanACarWithRoom(float secondX, bool falseGap)
    {
        var level = Level(Barrier(0f, 0f), Barrier(secondX, 0f));

        Assert.Equal(falseGap, SlotCheck.FirstFalseGap(level) is not null);
    }

    [Fact]
    public void FirstFalseGap_IgnoresTheSpanAcrossAPieceStandingBetweenTwoOthers()
    {
        var level = Level(Barrier(0f, 0f), Barrier(2.2f, 0f), Barrier(4.4f, 0f));

        Assert.Null(SlotCheck.FirstFalseGap(level));
    }

    [Fact]
    public void FirstFalseGap_SeesAWallTurnedAcross_AndNamesBothPieces()
    {
        // A wall along z, 0.8 beside a barrier's end: the wall's own length is across the slot.
        var wall = new LevelDataObstacle(ObstacleKinds.Wall.Name, 1.8f + 0.2f, 0f, 90f, 4f);

        var gap = SlotCheck.FirstFalseGap(Level(Barrier(0f, 0f), wall));

        Assert.NotNull(gap);
        Assert.Contains("barrier at (0, 0)", gap);
        Assert.Contains("wall at (2, 0)", gap);
    }

    private static LevelDataObstacle Barrier(float x, float z) => new(ObstacleKinds.Barrier.Name, x, z, 0f, 0f);

    private static LevelData Level(params LevelDataObstacle[] obstacles) =>
        new("test", "slots", 1, 0, [new(0f, 4f)], [new LevelDataBay(1, 0f, -4f, 0f)], obstacles, [], [], [], [[new(0f, 4f), new(0f, -4f)]]);
}
