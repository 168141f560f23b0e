using System.Numerics;
using Parkline.Game.Content;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Game.Tests.Content;

public class LevelFileTests
{
    /// <summary>
    /// Must match half the width that Footprint.Car uses.
    /// </summary>
    private const float CarHalfWidth = 0.55f;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    [Fact]
    public void LoadAll_ReadsTwentyLevels_NamingEachFile()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);

        Assert.Equal(20, levels.Count);
        // The list counts from 0, so index 6 is level 7.
        Assert.Equal("assets/levels/level07.json", levels[6].Source);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_IsWellFormed(int number)
    {
        var level = LevelFile.Load(TestAssets.Folder, number);

        Assert.InRange(level.Cars.Count, 1, 4);
        Assert.Equal(level.Cars.Count, level.Solution.Count);
        // A bulldozer is a car that does not park: three cars with a bulldozer among them give a
        // counter of 2. It must have no bay, while the parking cars must have one.
        Assert.Equal(level.Cars.Count - (level.Bulldozer == 0 ? 0 : 1), level.CarsParkingCounter);
        Assert.Null(level.Bulldozer == 0 ? null : level.BayOf(level.Bulldozer));
        foreach (var carNo in level.ParkingCars())
            Assert.NotNull(level.BayOf(carNo));
        for (var i = 0; i < level.Cars.Count; i++)
        {
            Assert.True(Footprint.Car(level.Cars[i]).Contains(level.Solution[i][0]), $"car {i + 1}'s path starts on the car");
            Assert.True(FitsOnLot(Footprint.Car(level.Cars[i])), $"car {i + 1} stands on the lot");
            // Comparing with earlier cars only tests each pair once and never a car with itself.
            for (var j = 0; j < i; j++)
                Assert.False(Footprint.Car(level.Cars[i]).Overlaps(Footprint.Car(level.Cars[j])), $"cars {j + 1} and {i + 1} overlap");
        }
        foreach (var pickup in level.Coins.Concat(level.Keys))
        {
            // A coin under a waiting car would be picked before the player draws anything.
            Assert.DoesNotContain(level.Cars, at => Footprint.Car(at).Inflated(0.35f).Contains(pickup));
            // With bulldozer false, magic boxes count as solid too, so a pickup may not lie inside
            // one.
            Assert.DoesNotContain(Solids(level, bulldozer: false), solid => solid.Contains(pickup));
        }
        foreach (var bay in level.Bays)
        {
            Assert.True(FitsOnLot(Footprint.Of(bay)), $"the {bay.ColorName} bay lies on the lot whole");
            // Overlaps counts touching edges as overlap, so a bay needs a gap to whatever stands
            // beside it.
            Assert.DoesNotContain(Solids(level, bulldozer: false), solid => solid.Overlaps(Footprint.Of(bay)));
        }
    }

    /// <summary>
    /// Checks both ends of the plan: the last path point must lie in the car's own bay, and the
    /// car's whole rectangle at its start must be clear of obstacles and boxes. The bulldozer has
    /// no bay, so just its start is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Solution_EndsInItsBay_AndStartsClearOfEverything(int number)
    {
        var level = LevelFile.Load(TestAssets.Folder, number);

        foreach (var carNo in level.ParkingCars())
        {
            // Car numbers start at 1 and the paths at 0.
            var path = level.Solution[carNo - 1];
            Assert.True(Footprint.Of(level.BayOf(carNo)!).Contains(path[^1]), $"car {carNo}'s path ends in its bay");
        }
        for (var i = 0; i < level.Cars.Count; i++)
            Assert.DoesNotContain(Solids(level, bulldozer: false), solid => solid.Overlaps(Footprint.Car(level.Cars[i])));
    }

    // Timing is the replay's to judge; this only catches a line drawn straight through something.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Solution_KeepsACarsHalfWidthFromEveryObstacle(int number)
    {
        var level = LevelFile.Load(TestAssets.Folder, number);

        for (var i = 0; i < level.Solution.Count; i++)
        {
            // Growing the solids by half a car's width lets the path be tested as a line of
            // points. A magic box reaches 0.5 from its centre, so a point must be more than 1.05
            // away along one of the box's axes. The list is built once per car because each path
            // point searches it.
            var solids = Solids(level, bulldozer: i + 1 == level.Bulldozer, cleared: ClearedByBulldozer(level)).Select(s => s.Inflated(CarHalfWidth)).ToList();
            foreach (var point in Densified(level.Solution[i], 0.25f))
            {
                // FindIndex gives -1 when nothing is hit. The index in the message counts
                // obstacles first, then the boxes still standing.
                var hit = solids.FindIndex(s => s.Contains(point));
                Assert.True(hit < 0, $"{level.Source}: car {i + 1}'s path passes ({point.X:0.##}, {point.Y:0.##}), inside solid {hit}");
            }
        }
    }

    [Fact]
    public void FirstLevel_IsOneCarWithNothingInTheWay()
    {
        var level = LevelFile.Load(TestAssets.Folder, 1);

        Assert.Single(level.Cars);
        Assert.Empty(level.Obstacles);
        Assert.Empty(level.MagicBoxes);
    }

    [Fact]
    public void Levels_IncludeBulldozersAndUseEveryPiece()
    {
        var levels = LevelFile.LoadAll(TestAssets.Folder);

        Assert.True(levels.Count(l => l.Bulldozer != 0) >= 2, "at least two bulldozer levels");
        Assert.Contains(levels, l => l.Cars.Count == 4);
        Assert.Contains(levels, l => l.Keys.Count > 0);
        Assert.Contains(levels, l => l.Coins.Count > 0);
        foreach (var kind in ObstacleKinds.All)
            Assert.Contains(levels, l => l.Obstacles.Any(o => o.Kind == kind.Name));
    }

    private static bool FitsOnLot(Footprint footprint)
    {
        // The lot is 24 x 14 inside its kerbs; sample the rectangle's corners by testing a shrunk lot.
        var lot = new Footprint(Vector2.Zero, new Vector2(11.7f, 6.7f), 0f);
        // Both rectangles are convex, so four corners inside mean the whole shape is inside. A car
        // at z 5.5 with heading 0 reaches 6.6 and fits; at 5.7 it reaches 6.8 and does not.
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Same axes as in Footprint. At heading 90 the half length points along x, so a
                // car then spans 1.1 to either side in x and 0.55 in z.
                var r = footprint.Heading * MathF.PI / 180f;
                var corner = footprint.Center
                    + sx * footprint.Half.X * new Vector2(MathF.Cos(r), -MathF.Sin(r))
                    + sz * footprint.Half.Y * new Vector2(MathF.Sin(r), MathF.Cos(r));
                if (!lot.Contains(corner))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Obstacles block the bulldozer as well. With cleared left null, the boxes all stay solid for
    /// the other cars.
    /// </summary>
    private static IEnumerable<Footprint> Solids(LevelData level, bool bulldozer, HashSet<LevelDataPlacement>? cleared = null)
    {
        foreach (var obstacle in level.Obstacles)
            yield return Footprint.Of(obstacle);
        // A bulldozer drives into magic boxes on purpose.
        if (bulldozer)
            yield break;
        foreach (var box in level.MagicBoxes)
        {
            if (cleared is null || !cleared.Contains(box))
                yield return Footprint.Of(box);
        }
    }

    // The boxes on the bulldozer's line are pushed away before the others come; whether in time is the replay's question.
    private static HashSet<LevelDataPlacement> ClearedByBulldozer(LevelData level)
    {
        var cleared = new HashSet<LevelDataPlacement>();
        if (level.Bulldozer == 0)
            return cleared;
        var line = Densified(level.Solution[level.Bulldozer - 1], 0.25f).ToList();
        foreach (var box in level.MagicBoxes)
        {
            // Uses the same 0.55 margin as the path test, so a box counts as cleared when the
            // bulldozer's width would touch it, not just its centre line.
            if (line.Any(Footprint.Of(box).Inflated(CarHalfWidth).Contains))
                cleared.Add(box);
        }
        return cleared;
    }

    /// <summary>
    /// Yields the first point, then the end of each equal piece, so joints are not repeated. The
    /// path must have at least one point.
    /// </summary>
    private static IEnumerable<Vector2> Densified(IReadOnlyList<Vector2> path, float step)
    {
        yield return path[0];
        for (var i = 1; i < path.Count; i++)
        {
            // Rounding up keeps the gaps no larger than step: a length of 1.1 at 0.25 gives 4.4,
            // so 5 pieces of 0.22. Two equal points still give one piece.
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(path[i - 1], path[i]) / step));
            for (var k = 1; k <= pieces; k++)
                yield return Vector2.Lerp(path[i - 1], path[i], k / (float)pieces);
        }
    }
}
