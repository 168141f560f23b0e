/*
 * Checks the curve by itself and then the component that moves an object along it. The path tests
 * ask CatmullRomPath for points by distance along the curve. The mover tests build a SplineMove
 * inside a TestScene, run a known number of frames at sixty to the second, and compare the
 * distance covered with speed times time.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Splines;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Splines;

public class SplineMoveTests
{
    /// <summary>
    /// The waypoints lie 10 apart along x, so on this path the distance travelled equals the x
    /// coordinate.
    /// </summary>
    private static readonly Vector3[] Line = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, -10f), new(0f, 0f, -10f)];

    [Fact]
    public void Curve_PassesThroughEveryWaypoint()
    {
        var path = new CatmullRomPath(Square, closed: true);
        for (var k = 0; k < Square.Length; k++)
        {
            // DistanceAt turns a waypoint's index into its distance along the curve, which is the
            // unit Evaluate works in.
            path.Evaluate(path.DistanceAt(k), out var at, out _);
            Assert.True(Vector3.Distance(Square[k], at) < 1e-3f, $"waypoint {k} at {at}");
        }
        // On a closed path the full length leads back to the first waypoint, not to the last one.
        path.Evaluate(path.Length, out var end, out _);
        Assert.True(Vector3.Distance(Square[0], end) < 1e-3f);
    }

    [Fact]
    public void AStraightOpenPath_IsMeasuredAtItsTrueLength()
    {
        var path = new CatmullRomPath(Line, closed: false);

        Assert.Equal(30f, path.Length, 2);
        path.Evaluate(15f, out var middle, out var heading);
        // Halfway along lies between two waypoints, so this tests the even spacing of distance
        // within a segment and not just at its ends.
        Assert.True(Vector3.Distance(new Vector3(15f, 0f, 0f), middle) < 0.05f);
        Assert.True(Vector3.Distance(Vector3.UnitX, heading) < 1e-3f);
    }

    [Fact]
    public void TooFewWaypoints_AreRefusedWithAClearMessage()
    {
        var error = Assert.Throws<ArgumentException>(() => new CatmullRomPath([Vector3.Zero], closed: false));
        Assert.Contains("at least two waypoints", error.Message);
    }

    [Fact]
    public void TheMover_GoesAtItsSpeedOnGameTime_FacingItsWayOfTravel()
    {
        SplineMove mover = null!;
        // The scene runs this callback before its constructor returns, so mover is set by the time
        // the next line uses it.
        var scene = new TestScene(_ => mover = Mover(Line, SplineLoopMode.Once, speed: 6f));

        scene.Tick(60);

        // Sixty frames are one second, and one second at speed 6 covers 6 units.
        Assert.Equal(6f, mover.Distance, 1);
        Assert.True(Vector3.Distance(new Vector3(6f, 0f, 0f), mover.Transform.Position) < 0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, mover.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void StartPoint_PutsTheMoverOnThatWaypoint()
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ =>
        {
            mover = Mover(Line, SplineLoopMode.Once, speed: 6f);
            mover.StartPoint = 2;
        });
        scene.Tick();

        // Waypoint 2 lies at x = 20, and the one frame that has run adds 6 / 60 = 0.1.
        Assert.True(Vector3.Distance(new Vector3(20.1f, 0f, 0f), mover.Transform.Position) < 0.05f);
    }

    [Theory]
    [InlineData(SplineLoopMode.Once, 30f, true)]
    [InlineData(SplineLoopMode.Restart, 6f, false)]
    public void AtTheLastWaypoint_OnceStops_AndRestartBeginsAgain(SplineLoopMode mode, float distanceAfter, bool finished)
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ => mover = Mover(Line, mode, speed: 12f));

        // Three seconds at speed 12 make 36 units on a path of 30. Once stops at 30 and is
        // finished, while Restart carries the 6 left over into the next run.
        scene.Tick(180);

        Assert.Equal(distanceAfter, mover.Distance, 1);
        Assert.Equal(finished, mover.IsFinished);
    }

    [Fact]
    public void AClosedPath_GoesRoundAndRound()
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ => mover = Mover(Square, SplineLoopMode.Closed, speed: 10f));
        // The curve bows out between the corners, so the lap is read from the path and not taken
        // as four sides of 10.
        var lap = mover.Path!.Length;

        scene.TickSeconds(lap / 10f * 2.5f);

        // After two and a half laps the distance has wrapped twice and stands at half a lap.
        Assert.Equal(lap * 0.5f, mover.Distance, 0);
        Assert.False(mover.IsFinished);
    }

    [Fact]
    public void Pause_HoldsTheMoverUntilResume_AndATimedPauseEndsByItself()
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ => mover = Mover(Line, SplineLoopMode.Once, speed: 6f));
        scene.Tick(30);
        var held = mover.Transform.Position;

        mover.Pause();
        scene.Tick(60);
        // Compared without tolerance: a paused mover may not drift at all.
        Assert.Equal(held, mover.Transform.Position);

        mover.Resume();
        scene.Tick(30);
        Assert.Equal(6f, mover.Distance, 1);

        // Half a second is 30 frames, so the first 30 add nothing and the next 30 add 3 units,
        // from 6 to 9, with no call to Resume.
        mover.Pause(0.5f);
        scene.Tick(30);
        Assert.Equal(6f, mover.Distance, 1);
        scene.Tick(30);
        Assert.False(mover.IsPaused);
        Assert.Equal(9f, mover.Distance, 1);
    }

    [Fact]
    public void AtTimeScaleZero_TheMoverStandsStill()
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ => mover = Mover(Line, SplineLoopMode.Once, speed: 6f));
        scene.Tick(10);
        var held = mover.Distance;

        // Frames go on running, but no game time passes in them, so the distance must stay exactly
        // equal.
        scene.Loop.Time.TimeScale = 0f;
        scene.Tick(60);

        Assert.Equal(held, mover.Distance);
    }

    [Fact]
    public void NewWaypoints_RebuildThePath_AndPutTheMoverOnItsStart()
    {
        SplineMove mover = null!;
        var scene = new TestScene(_ => mover = Mover(Line, SplineLoopMode.Once, speed: 6f));
        scene.Tick(30);

        mover.Waypoints = [new Vector3(0f, 0f, 50f), new Vector3(0f, 0f, 40f)];

        // No frame has run since the assignment, so the setter itself must rebuild the path and
        // place the mover.
        Assert.Equal(new Vector3(0f, 0f, 50f), mover.Transform.Position);
        Assert.Equal(10f, mover.Path!.Length, 2);
    }

    /// <summary>
    /// Must be called inside a scene's build callback, as the tests do. The mode is set before the
    /// waypoints because assigning those builds the path, and whether it closes depends on the
    /// mode.
    /// </summary>
    private static SplineMove Mover(Vector3[] waypoints, SplineLoopMode mode, float speed)
    {
        var mover = new GameObject("Car").AddComponent<SplineMove>();
        mover.LoopMode = mode;
        mover.Speed = speed;
        mover.Waypoints = waypoints;
        return mover;
    }
}
