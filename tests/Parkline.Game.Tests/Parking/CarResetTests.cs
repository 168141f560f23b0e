/*
 * Follows a reset from resetCar through its timed stages: the drawn lines are cleared at once, the
 * cars glide back to their start places, and then their tags and movers return. Other tests cover
 * a reset that is paused, one after a crash, and one on a level with an unused car. The progress
 * is read from static flags on MovePlayerToStart, CrashScript and CarParkingScript, which hold for
 * the whole game rather than for one car.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class CarResetTests
{
    [Fact]
    public void ResetCar_RunsItsThreeStages_OnGameTime()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, 0f)));
        game.Run(0.5f);

        game.Reset.resetCar();
        Assert.Empty(game.Creator.pointscar1);
        Assert.Equal(0, game.Creator.linerendererCar1!.PositionCount);
        Assert.True(MovePlayerToStart.resetValue);
        // Despite their names, isCrash and isReseting are false while the reset runs and turn true
        // when it is over.
        Assert.False(CrashScript.isCrash);
        Assert.False(CarParkingScript.isReseting);
        Assert.False(game.Mover(1).Enabled);

        // At 0.1 s the car is already within 0.06 of its start, but the glide stage is still on.
        game.Run(0.1f);
        Assert.True(MovePlayerToStart.resetValue);
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.06f));

        // At 0.25 s the glide is over and the path is emptied, and the car has no car tag for the
        // moment.
        game.Run(0.15f);
        Assert.False(MovePlayerToStart.resetValue);
        Assert.Empty(game.Mover(1).pathPoints);
        Assert.Equal(Tags.Untagged, game.Body(1).Tag);

        // At 0.45 s the tag and the mover are back and the car can be played again.
        game.Run(0.2f);
        Assert.Equal(ParkingTags.CarTag(1), game.Body(1).Tag);
        Assert.True(game.Mover(1).Enabled);
        Assert.True(CrashScript.isCrash);
        Assert.True(CarParkingScript.isReseting);
    }

    [Fact]
    public void APauseRightAfterReset_HoldsTheGlide_UntilTheGameResumes()
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, 0f)));
        game.Run(0.6f);
        var away = game.Body(1).Transform.Position;

        game.Reset.resetCar();
        Time.TimeScale = 0f;
        // With the time scale at 0 these two seconds add no game time, so the car must stay
        // exactly where it was when the reset began.
        game.Run(2f);
        Assert.Equal(away, game.Body(1).Transform.Position);
        Assert.True(MovePlayerToStart.resetValue);

        Time.TimeScale = 1f;
        // Half a second of running time is enough for the three stages, the last of which is done
        // by 0.45 s.
        game.Run(0.5f);
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.06f));
        Assert.Equal(ParkingTags.CarTag(1), game.Body(1).Tag);
    }

    [Fact]
    public void ResetAfterACrash_BringsTheThrownCarsHome_Kinematic_AndDrivableAgain()
    {
        // The barrier stands at z 1, across the path from z 3.5 to z -1. The crash hands the car
        // to the physics: its body stops being kinematic and its agent is switched off.
        var game = ParkingGame.Start(Plans.Level(obstacles: [new LevelDataObstacle("barrier", -6f, 1f, 0f, 0f)]));
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
        game.Run(2f);
        Assert.False(game.Rigidbody(1).IsKinematic);
        Assert.False(game.Agent(1).Enabled);

        game.Reset.resetCar();
        game.Run(0.5f);

        Assert.True(game.Rigidbody(1).IsKinematic);
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.06f));
        Assert.Equal(Quaternion.Identity, game.Body(1).Transform.Rotation);
        Assert.True(game.Agent(1).Enabled);
        // A sideways path from x -6 to x -3, so passing x -5 shows that the car really drives
        // again.
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-3f, 3.5f)));
        game.Run(1.5f);
        Assert.True(game.Body(1).Transform.Position.X > -5f, "the car should drive its new path");
    }

    [Fact]
    public void DrawingAfterACrash_WithoutAReset_BringsTheCrashedCarHome_ButItDoesNotDrive()
    {
        var level = Plans.TwoCars() with { Obstacles = [new LevelDataObstacle("barrier", -6f, 1f, 0f, 0f)] };
        var game = ParkingGame.Start(level);
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
        game.Run(2f);
        Assert.False(game.Agent(1).Enabled);

        // Starting a drawing for car 2 also brings car 1 home, but only resetCar switches a
        // crashed car's agent back on.
        game.Draw(2, Plans.Line(new Vector2(6f, 2.5f), new Vector2(6f, 0f)));
        // Thrown cars keep their dynamic bodies, which settle on the ground: compare on the ground plane.
        Assert.Equal(ParkingGame.Flat(game.StartPlace(1)), ParkingGame.Flat(game.Body(1).Transform.Position), new Vector2Comparer(0.06f));
        game.Run(1f);

        Assert.False(game.Agent(1).Enabled);
        Assert.False(game.Agent(1).HasPath);
        Assert.True(game.Body(2).Transform.Position.Z < 3f, "car 2 should drive its path");
    }

    [Fact]
    public void OnALevelWithFewerCars_TheCarsNotInPlay_AreLeftAlone()
    {
        // The level lists three cars, yet the manager's array has a fourth entry, which stays
        // inactive.
        var game = ParkingGame.Start(Plans.Level(counter: 3, cars: [new(-6f, 4f), new(0f, 4f), new(6f, 4f)],
            bays: [new(1, -6f, -3f, 0f), new(2, 0f, -3f, 0f), new(3, 6f, -3f, 0f)]));
        var car4 = game.Manager.Cars[3]!;
        Assert.False(car4.ActiveSelf);

        game.Draw(2, Plans.Line(new Vector2(0f, 3.5f), new Vector2(0f, 1f)));
        game.Reset.resetCar();
        game.Run(0.5f);

        Assert.False(car4.ActiveSelf);
        // A reset switches movers off and on again for the cars in play; the unused car's mover
        // must come through still enabled.
        Assert.True(CarLayout.BodyOf(car4).GetComponent<PathMover>()!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheUndoButton_AndTheRKey_ResetTheCars(bool byButton)
    {
        var game = ParkingGame.Start(Plans.Level());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, 0f)));
        game.Run(0.5f);

        if (byButton)
        {
            // The button needs a tick for the press and another for the release, while the key
            // needs one. The tick after the branch serves both cases.
            var rect = game.Named("UndoBtn").GetComponent<RectTransform>()!.CanvasRect;
            game.Loop.Input.MovePointer(rect.Center);
            game.Loop.Input.PressPointer();
            game.Tick();
            game.Loop.Input.ReleasePointer();
        }
        else
            game.Loop.Input.PressKey(Key.R);
        game.Tick();

        Assert.Empty(game.Creator.pointscar1);
        // Only one tick has passed since the reset began, so the glide stage is still on.
        Assert.True(MovePlayerToStart.resetValue);
    }
}
