/*
 * Checks how a mover feeds the points of a released path to its navigation agent. The fixture
 * builds a scene with one car body and a path drawing; a test fills the stored lists, simulates a
 * press and release to raise the events, and ticks the loop. The mover then takes points off its
 * queue, and the tests read the queue's length and the body's place.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Game.Parking;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Parking;

public class PathMoverTests
{
    /// <summary>
    /// The body starts here, apart from the test paths, so a car that never moved is easy to tell.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0f, 4f);

    /// <summary>
    /// The last point stays in the queue and is not driven to: of ten points, index 8 is the last
    /// reached, and a path of one point moves nothing.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(10, 8)]
    public void APath_IsDrivenUpToItsSecondToLastPoint(int pointCount, int lastReached)
    {
        var (loop, creator, mover) = Fixture(carNo: 1);
        // Neighbouring points lie exactly 1 apart, from steps of 0.8 in x and 0.6 in z.
        var points = Enumerable.Range(0, pointCount).Select(i => new Vector3(i * 0.8f, 0f, 3f - i * 0.6f)).ToList();

        creator.pointscar1.AddRange(points);
        Release(loop, 1);
        Run(loop, 8f);

        var expected = lastReached < 0 ? Start : points[lastReached];
        Assert.Equal(expected, mover.Transform.Position, new Vector3Comparer(0.15f));
        // One point is left over for any path that had one, and none for an empty path.
        Assert.Equal(Math.Min(pointCount, 1), mover.pathPoints.Count);
    }

    [Fact]
    public void AnEmptyPath_LeavesTheQueueEmpty_AndTheCarWhereItIs()
    {
        var (loop, creator, mover) = Fixture(carNo: 1);
        // An old point waits in the queue; the release must clear it even though the new path is
        // empty.
        mover.pathPoints.Enqueue(new Vector3(5f, 0f, 0f));
        Release(loop, 1);
        Run(loop, 2f);

        Assert.Empty(mover.pathPoints);
        Assert.Equal(Start, mover.Transform.Position);
    }

    /// <summary>
    /// The paths belong to cars 1 to 4, so 0 and 5 lie just outside on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AMoverWithoutACarNumber_NeverReceivesAPath(int carNo)
    {
        var (loop, creator, mover) = Fixture(carNo);
        for (var car = 1; car <= 4; car++)
        {
            // All four lists get points, so an empty queue cannot be due to there having been
            // nothing to hand out.
            creator.Points(car).AddRange([new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 2f)]);
            Release(loop, car);
        }

        Assert.Empty(mover.pathPoints);
    }

    [Fact]
    public void ADisabledAgent_DrainsTheQueueToOnePoint_AndTheCarStays()
    {
        var (loop, creator, mover) = Fixture(carNo: 1);
        // Points are taken off the queue even when the agent cannot drive to them, so five shrink
        // to one while the body stays.
        mover.navmeshagent!.Enabled = false;
        creator.pointscar1.AddRange(Enumerable.Range(0, 5).Select(i => new Vector3(i, 0f, 0f)));
        Release(loop, 1);
        Run(loop, 0.2f);

        Assert.Single(mover.pathPoints);
        Assert.Equal(Start, mover.Transform.Position);
    }

    // One car body on a baked lot and a path drawing to raise its events; nothing else.
    private static (GameLoop Loop, PathCreator Creator, PathMover Mover) Fixture(int carNo)
    {
        var loop = new GameLoop();
        // Both are set inside the scene's callback, which LoadNow runs, so they may be returned as
        // non-null afterwards.
        PathCreator? creator = null;
        PathMover? mover = null;
        loop.Scenes.Register(0, "mover", scene =>
        {
            scene.Navigation.Bake(NavRect.FromCenter(0f, 0f, 20f, 12f), 0f, [], 0.5f);
            creator = new GameObject("PathCreator").AddComponent<PathCreator>();
            var body = new GameObject("Player 1");
            body.Transform.Position = Start;
            var agent = body.AddComponent<NavMeshAgent>();
            // Without this the agent would slow down at each point of the path.
            agent.AutoBraking = false;
            mover = body.AddComponent<PathMover>();
            mover.carNo = carNo;
        });
        loop.Scenes.LoadNow(0);
        loop.Tick(SolutionReplay.FrameTime);
        return (loop, creator!, mover!);
    }

    // A press and release with the car marked as drawn: the release hands out every stored path.
    private static void Release(GameLoop loop, int car)
    {
        // Sets the static flag by hand, standing in for a drag, since the release acts only for
        // cars marked as moving.
        PathCreator.MovingFlag(car) = true;
        loop.Input.PressPointer();
        // Press and release get a frame each, so that the loop sees both.
        loop.Tick(SolutionReplay.FrameTime);
        loop.Input.ReleasePointer();
        loop.Tick(SolutionReplay.FrameTime);
    }

    private static void Run(GameLoop loop, float seconds)
    {
        // Runs whole frames, so the time passed may exceed the given seconds by part of a frame.
        for (var t = 0f; t < seconds; t += SolutionReplay.FrameTime)
            loop.Tick(SolutionReplay.FrameTime);
    }
}
