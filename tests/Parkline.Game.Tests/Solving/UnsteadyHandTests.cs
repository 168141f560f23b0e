/*
 * Checks UnsteadyHand, which shifts a solution's points a little, as a less exact hand would draw
 * them, and counts how many such drawings still complete the level. The shift depends on the seed
 * alone, so a count can be repeated.
 */
using System.Numerics;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Solving;

public class UnsteadyHandTests
{
    private static readonly IReadOnlyList<IReadOnlyList<Vector2>> Solution =
        [[new(-4f, 4f), new(-4f, 0f), new(2f, -1f), new(2f, -4.9f)], [new(4f, 4f), new(4f, -4.9f)]];

    [Fact]
    public void Drawn_MovesEveryPointWithinReach_TheSameWayForOneSeed_AndOtherwiseForAnother()
    {
        var first = UnsteadyHand.Drawn(Solution, 3);
        var again = UnsteadyHand.Drawn(Solution, 3);
        var other = UnsteadyHand.Drawn(Solution, 4);

        var moves = Solution.SelectMany((path, car) => path.Select((point, i) => Vector2.Distance(point, first[car][i]))).ToList();
        Assert.All(moves, move => Assert.InRange(move, 0f, UnsteadyHand.Reach));
        Assert.Contains(moves, move => move > 0.01f);
        Assert.Equal(first.SelectMany(p => p), again.SelectMany(p => p));
        Assert.NotEqual(first.SelectMany(p => p), other.SelectMany(p => p));
    }

    /// <summary>
    /// In the last row two of five hands fail, so at most 3 could still pass, fewer than the 4
    /// asked for, and the count stops after two replays. With 0 as the limit all hands are tried.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, true, true }, 0, 5)]
    [InlineData(new[] { true, false, true, true, true }, 0, 4)]
    [InlineData(new[] { false, false, true, true, true }, 4, 0)]
    public void HandsThatComplete_CountsTheHands_AndStopsOnceTooManyFailed(bool[] verdicts, int stopBelow, int expected)
    {
        var asked = 0;

        var passed = UnsteadyHand.HandsThatComplete(Solution, _ => verdicts[asked++], stopBelow);

        Assert.Equal(expected, passed);
        Assert.Equal(stopBelow == 0 ? UnsteadyHand.Replays : 2, asked);
    }
}
