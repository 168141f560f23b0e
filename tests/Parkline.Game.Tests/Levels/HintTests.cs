/*
 * Checks when the hint button appears, what a hint costs and which path its dots trace. The tests
 * start a two-car game with a known stored solution, act through LevelHints or crash car 1, and
 * then measure the visible dots against that solution. LevelHints.Shown is static and counts the
 * hints given, so it also decides whose path comes next and whether a click needs a video.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Services;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class HintTests
{
    private static readonly Vector2[] Car1Way = [new(-6f, 2f), new(-3f, 0f), new(-6f, -3.2f)];
    private static readonly Vector2[] Car2Way = [new(6f, 2f), new(6f, -3.2f)];

    // Two cars; a barrier in car 1's straight way crashes it whenever it drives straight up.
    private static ParkingGame Game() => ParkingGame.Start(Plans.TwoCars() with
    {
        Obstacles = [new LevelDataObstacle("barrier", -6f, 1f, 0f, 0f)],
        Solution = [Car1Way, Car2Way],
    });

    /// <summary>
    /// Looked up again at each use, so a game must have been started first.
    /// </summary>
    private static LevelHints Hints => Script.FindObjectOfType<LevelHints>()!;

    /// <summary>
    /// The line runs down x = -6 from z 3.5 to -1 and so meets the barrier at z = 1. Two seconds
    /// give the car time to reach it, and the reset needs its half second before the next line can
    /// be drawn.
    /// </summary>
    private static void CrashCar1(ParkingGame game)
    {
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
        game.Run(2f);
        game.Reset.resetCar();
        game.Run(0.5f);
    }

    private static List<Vector2> ShownDots() =>
        [.. Hints.Dots.Where(dot => dot.ActiveSelf).Select(dot => ParkingGame.Flat(dot.Transform.Position))];

    // How far a point lies from the nearest segment of a path.
    private static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
    {
        // For a point (6, 3) and the segment (6, 2) to (6, -3.2), t is -5.2 / 27.04, about -0.19.
        // The clamp makes it 0, so the distance is taken to the end point and is 1. Neighbouring
        // path points must differ, or the division is by zero.
        var best = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            var t = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(point, a + t * (b - a)));
        }
        return best;
    }

    [Fact]
    public void AfterThreeCrashes_TheHintButtonShows_AndItsLineFollowsCar1sStoredPath()
    {
        var game = Game();
        for (var crash = 1; crash <= 3; crash++)
        {
            // The check comes before the crash, so the button is seen hidden after none, one and
            // two crashes.
            game.Tick();
            Assert.False(Hints.HintButton!.ActiveSelf);
            CrashCar1(game);
        }
        game.Tick();
        Assert.True(Hints.HintButton!.ActiveSelf);

        Hints.HintButtonClicked();

        var dots = ShownDots();
        // The stored way leaves out the car's own place, yet the dots begin there, so it is put in
        // front.
        Vector2[] fromStart = [Plans.Car1Start, .. Car1Way];
        Assert.True(dots.Count > 10, $"{dots.Count} dots");
        Assert.All(dots, dot => Assert.True(DistanceToPath(dot, fromStart) < 0.01f, $"{dot} is off car 1's path"));
        Assert.Equal(Plans.Car1Start, dots[0], new Vector2Comparer(0.01f));
        // Dots are spaced evenly, so the last one may stop short of the path's end by up to one
        // spacing.
        Assert.True(Vector2.Distance(dots[^1], Car1Way[^1]) < Hints.DotSpacing + 0.01f);
        Assert.Equal(1, LevelHints.Shown);
    }

    [Fact]
    public void TheNextHint_CostsAWatchedVideo_AndShowsTheNextCar()
    {
        var game = Game();
        // The count is static, so it is set to 0 here to make the following click the first, free
        // hint.
        LevelHints.Shown = 0;
        Hints.HintButtonClicked();

        // With no video ready the click must neither give a hint nor open a placement; the single
        // entry checked below shows that.
        game.Ads.RewardedReady = false;
        Hints.HintButtonClicked();
        Assert.Equal(1, LevelHints.Shown);

        game.Ads.RewardedReady = true;
        Hints.HintButtonClicked();
        Assert.Equal(["rewardedVideo"], game.Ads.ShownPlacements);
        // A skipped video leaves the count at 1. Only the finished one further down raises it to 2
        // and moves the dots to car 2.
        game.Ads.Finish(ShowResult.Skipped);
        Assert.Equal(1, LevelHints.Shown);

        Hints.HintButtonClicked();
        game.Ads.Finish(ShowResult.Finished);

        Assert.Equal(2, LevelHints.Shown);
        Assert.All(ShownDots(), dot => Assert.True(DistanceToPath(dot, [Plans.Car2Start, .. Car2Way]) < 0.01f));
    }

    [Fact]
    public void AHint_DrawsNoPathForThePlayer()
    {
        var game = Game();

        Hints.ShowNextHint();

        // The dots are only a display: the car's own path stays empty and its tag unchanged, so
        // the player still has to draw.
        Assert.Empty(game.Mover(1).pathPoints);
        Assert.Equal("Car1", game.Body(1).Tag);
    }
}
