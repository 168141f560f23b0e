/*
 * Checks the way from pointer to driven path. A press selects a car, dragging over the ground
 * stores points in that car's list and shows them as its line, and the release raises the events
 * that hand the stored lists to the movers. Storing a point also sets the level back through
 * static flags, and the release sets them forward again. Those flags are shared by all the
 * scripts, so several tests set them to a known value first.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class PathDrawingTests
{
    [Fact]
    public void PressOnCar_ThenDragOnGround_StoresOnePointPerFrame_AndShowsThemAsTheLine()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.PressOnCar(1);
        Assert.True(PathCreator.isCarHit1);
        // The press only selects; the first point comes from the first drag over the ground.
        Assert.Empty(game.Creator.pointscar1);

        game.DragTo(-6f, 2f);
        game.DragTo(-5f, 2f);
        game.DragTo(-4f, 2f);

        var points = game.Creator.pointscar1;
        Assert.Equal(3, points.Count);
        // Flat turns the world's x and z into a 2D point, so the dragged ground position can be
        // compared directly.
        Assert.Equal(new Vector2(-4f, 2f), ParkingGame.Flat(points[2]), new Vector2Comparer(0.01f));
        var line = game.Creator.linerendererCar1!;
        Assert.Equal(points, line.Positions.ToArray());
        Assert.True(PathCreator.isCar1Moving);
        // Once it has a point the car loses its tag, while a mere tap leaves the tag in place.
        Assert.Equal(Tags.Untagged, game.Body(1).Tag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlickThatLeavesTheCarBeforeTheFrameShowsThePress_StillDrawsFromThatCar(bool pointerWasOnTheCar)
    {
        var game = ParkingGame.Start(Plans.Level());
        var carTop = game.Body(1).Transform.Position + new Vector3(0f, 0.9f, 0f);
        // The pointer's place before the press is what differs between the two cases: on the car's
        // roof, or on empty ground.
        game.Player.DragTo(pointerWasOnTheCar ? carTop : new Vector3(2f, 0f, 2f));

        // Down on the car, away and up again, all between two frames: the frame sees the press at its end point.
        game.Player.PressAt(new Vector3(-6f, 0f, -2f));
        game.Release();

        var points = game.Creator.pointscar1.Select(ParkingGame.Flat).ToArray();
        // With the pointer on empty ground beforehand, nothing links the press to a car, so no
        // path may appear.
        if (!pointerWasOnTheCar)
        {
            Assert.Empty(points);
            return;
        }
        // From the car straight to where the pointer came up, filled in so the car drives it.
        Assert.Equal(Plans.Car1Start, points[0], new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(-6f, -2f), points[^1], new Vector2Comparer(0.01f));
        // Two points alone would span 6 units from z = 4 to z = -2; more than two shows that the
        // gap was filled.
        Assert.True(points.Length > 2);
        game.Run(3f);
        // Stored points are not enough: the car must really leave its start at z = 4.
        Assert.True(game.Body(1).Transform.Position.Z < 1f, $"the car stayed at {game.Body(1).Transform.Position}");
    }

    [Fact]
    public void AStride_LongerThanHalfACar_IsFilledIn_AlongTheSameLine()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.PressOnCar(1);
        game.DragTo(-6f, 2f);
        // This one frame jumps 4 units, from z = 2 to z = -2, which is split into four steps of 1.
        game.DragTo(-6f, -2f);

        var points = game.Creator.pointscar1.Select(ParkingGame.Flat).ToArray();
        Assert.Equal([new(-6f, 2f), new(-6f, 1f), new(-6f, 0f), new(-6f, -1f), new(-6f, -2f)], points, new Vector2Comparer(0.01f));
        // The line on screen must hold the filled-in points too, or it would differ from the path
        // driven.
        Assert.Equal(game.Creator.pointscar1, game.Creator.linerendererCar1!.Positions.ToArray());
    }

    /// <summary>
    /// The second drag lies 0.05, 0.099 or 0.2 from the first; only the last is over 0.1 and gives
    /// a second point.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.099f, 1)]
    [InlineData(0.2f, 2)]
    public void APoint_IsAddedOnlyWhenMoreThanATenthFromTheLastOne(float step, int expectedPoints)
    {
        var game = ParkingGame.Start(Plans.Level());
        game.PressOnCar(1);
        game.DragTo(-6f, 2f);
        game.DragTo(-6f + step, 2f);

        Assert.Equal(expectedPoints, game.Creator.pointscar1.Count);
    }

    [Fact]
    public void ATap_OnACar_AddsNoPoint_StopsNothing_AndReleasesNothing()
    {
        var game = ParkingGame.Start(Plans.Level());
        var raised = 0;
        game.Creator.OnNewPathCreatedCar1 += _ => raised++;
        // A stored point would turn isCrash off and resetValue on, so these starting values reveal
        // any such side effect of the tap.
        CrashScript.isCrash = true;
        MovePlayerToStart.resetValue = false;
        game.PressOnCar(1);
        game.Release();

        Assert.Empty(game.Creator.pointscar1);
        // The event stays silent, so cars already on their way are not given their paths again.
        Assert.Equal(0, raised);
        Assert.False(MovePlayerToStart.resetValue);
        Assert.True(CrashScript.isCrash);
        Assert.Equal(ParkingTags.CarTag(1), game.Body(1).Tag);
    }

    [Fact]
    public void ADrag_StartingOnTheGround_AwayFromEveryCar_DoesNothing()
    {
        var game = ParkingGame.Start(Plans.Level());
        // The press at (0, 0) is well away from the car at (-6, 4), and dragging on must not
        // select it later.
        game.Player.PressAt(new Vector3(0f, 0f, 0f));
        game.DragTo(1f, 0f);
        game.DragTo(2f, 0f);
        game.Release();

        Assert.Empty(game.Creator.pointscar1);
        Assert.False(PathCreator.isCarHit1);
    }

    [Fact]
    public void ADrag_FromCar1_AcrossCar2_BeforeTheGround_SelectsBoth_AndBothGetTheSamePath()
    {
        var game = ParkingGame.Start(Plans.Level(counter: 2, cars: [new Vector2(-6f, 4f), new Vector2(-4f, 4f)],
            bays: [new LevelDataBay(1, -6f, -3f, 0f), new LevelDataBay(2, 6f, -3f, 0f)]));
        // Notes the point count on each raised event. Only two of the four events are listened to,
        // so two releases give four entries.
        var released = new List<int>();
        game.Creator.OnNewPathCreatedCar1 += p => released.Add(p.Count);
        game.Creator.OnNewPathCreatedCar2 += p => released.Add(p.Count);

        game.PressOnCar(1);
        // Aims at car 2's roof, so the pointer meets that car before it has touched any ground and
        // stored a point.
        game.Player.DragTo(game.Body(2).Transform.Position + new Vector3(0f, 0.9f, 0f));
        game.DragTo(-4f, 2f);
        game.DragTo(-4f, 1f);
        game.Release();

        Assert.Equal(game.Creator.pointscar1, game.Creator.pointscar2);
        Assert.Equal(2, game.Creator.pointscar1.Count);
        Assert.Equal(2, game.Creator.linerendererCar2!.PositionCount);
        // Each moving car runs the release, and each release raises all four events.
        Assert.Equal([2, 2, 2, 2], released);
    }

    [Fact]
    public void APress_OnACarThatHasAPath_DoesNothing()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Draw(1, new Vector2(-6f, 2f), new Vector2(-6f, 1f));
        // A copy, because the list itself could change and would then be compared with itself.
        var before = game.Creator.pointscar1.ToArray();

        // Car 1 keeps its path after the release, and until it is undone a new press must not
        // select it.
        game.PressOnCar(1);
        game.DragTo(0f, 0f);
        game.DragTo(1f, 0f);
        game.Release();

        Assert.Equal(before, game.Creator.pointscar1);
        Assert.False(PathCreator.isCarHit1);
    }

    [Fact]
    public void EveryAddedPoint_SetsTheLevelBack_DrivingCarsGlideHome()
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
        game.Run(1f);
        // Makes sure that car 1 has left its start, or being home at the end would prove nothing.
        Assert.True(Vector3.Distance(game.Body(1).Transform.Position, game.StartPlace(1)) > 1f, "car 1 should be under way");

        game.PressOnCar(2);
        // A single point, not yet released, must bring about everything checked below.
        game.DragTo(6f, 2f);

        // Pickups and crashes go off and resetValue goes on, so the cars can glide home without
        // setting anything off.
        Assert.False(CarParkingScript.isReseting);
        Assert.False(CrashScript.isCrash);
        Assert.True(MovePlayerToStart.resetValue);
        // The agent is stopped and loses its path, and the mover is off, so that nothing drives
        // against the glide.
        Assert.True(game.Agent(1).IsStopped);
        Assert.False(game.Agent(1).HasPath);
        Assert.False(game.Mover(1).Enabled);
        game.DragTo(6f, 1.5f);
        // Ten frames are enough for car 1 to be back at its start.
        game.Tick(10);
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.05f));
    }

    [Fact]
    public void Release_HandsEveryStoredPath_ToItsMover_AndRearmsTheRun()
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, 0f)));
        game.Run(0.5f);
        // A value no run here would reach, so that the 0 below must come from the release.
        CarParkingScript.CarsCounter = 5;

        game.PressOnCar(2);
        game.DragTo(6f, 2f);
        game.DragTo(6f, 1f);
        game.DragTo(6f, 0f);
        game.Release();

        Assert.Equal(0, CarParkingScript.CarsCounter);
        Assert.False(MovePlayerToStart.resetValue);
        Assert.True(CarParkingScript.isReseting);
        Assert.True(CrashScript.isCrash);
        Assert.False(PathCreator.isCar2Moving);
        // Before the next frame the queues still hold the whole paths, as nothing has been taken
        // from them.
        Assert.Equal(game.Creator.pointscar1.Count, game.Mover(1).pathPoints.Count);
        Assert.Equal(game.Creator.pointscar2.Count, game.Mover(2).pathPoints.Count);

        // Car 1's path did not change, yet it gets it whole again and drives it from the start.
        game.Tick();
        Assert.True(game.Mover(1).Enabled);
        Assert.True(game.Agent(1).HasPath);
        // One frame later each mover has taken its first point, so its queue is one shorter than
        // the stored list.
        Assert.Equal(game.Creator.pointscar1.Count - 1, game.Mover(1).pathPoints.Count);
        Assert.Equal(game.Creator.pointscar2.Count - 1, game.Mover(2).pathPoints.Count);
    }
}
