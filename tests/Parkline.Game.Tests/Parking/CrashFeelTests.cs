/*
 * Drives cars into each other and into obstacles, then checks how the bodies lie once the throw
 * has played out. A test draws paths, ticks to the frame in which the crash is counted, notes the
 * headings there, and runs on for four seconds before measuring distance and turn. The crash count
 * is the static CrashScript.skipCounter, which the helper polls.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Content;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class CrashFeelTests
{
    /// <summary>
    /// Least turn in degrees, measured from the moment of impact, that counts as a visible spin.
    /// </summary>
    private const float MinTurn = 20f;

    [Fact]
    public void TwoCarsMeetingHeadOn_AreThrownApart_AndTurn()
    {
        var game = ParkingGame.Start(Plans.Level(counter: 2, cars: [new(-4f, 4f), new(4f, 4f)],
            bays: [new LevelDataBay(1, -6f, -3f, 0f), new LevelDataBay(2, 6f, -3f, 0f)]));
        // Both paths bend onto z = 0 and run along it in opposite directions, so the cars meet
        // nose to nose near x = 0.
        game.Draw(1, [.. SolutionReplay.Densify([new(-4f, 2.6f), new(-4f, 0f), new(4f, 0f)], SolutionReplay.PointSpacing)]);
        game.Draw(2, [.. SolutionReplay.Densify([new(4f, 2.6f), new(4f, 0f), new(-4f, 0f)], SolutionReplay.PointSpacing)]);

        RunUntilCrash(game);
        // Taken at impact, because the bend already turned the cars and would otherwise pass as
        // spin from the crash.
        var headings = new[] { Heading(game, 1), Heading(game, 2) };
        game.Run(4f);

        Assert.Equal(1, CrashScript.skipCounter);
        // Nose to nose the centres are one car's length apart.
        var apart = Vector3.Distance(game.Body(1).Transform.Position, game.Body(2).Transform.Position);
        Assert.True(apart > 2.2f + 2f, $"the cars lie only {apart:0.00} apart");
        for (var car = 1; car <= 2; car++)
            Assert.True(Turned(headings[car - 1], Heading(game, car)) >= MinTurn, $"car {car} turned only {Turned(headings[car - 1], Heading(game, car)):0} degrees");
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("planter")]
    [InlineData("barrier")]
    public void ACarDrivingIntoAnObstacle_BouncesOffIt_TurnsAndComesToRestClearOfIt(string kind)
    {
        var obstacle = new LevelDataObstacle(kind, 0f, 0f, 0f, 6f);
        var game = ParkingGame.Start(Plans.Level(cars: [new(0f, 4f)], bays: [new LevelDataBay(1, -6f, -3f, 0f)], obstacles: [obstacle]));
        game.Draw(1, Plans.Line(new Vector2(0f, 2.6f), new Vector2(0f, -3f)));

        RunUntilCrash(game);
        var heading = Heading(game, 1);
        game.Run(4f);

        var body = game.Body(1).Transform;
        var car = Footprint.Car(ParkingGame.Flat(body.Position), Rotations.YawOf(body.Forward));
        // The footprint is grown by 0.3, so a car resting close against the obstacle fails too.
        Assert.False(Footprint.Of(obstacle).Inflated(0.3f).Overlaps(car), $"the car rests at {car.Center}, in or against the {kind}");
        Assert.True(Turned(heading, car.Heading) >= MinTurn, $"the car turned only {Turned(heading, car.Heading):0} degrees");
    }

    private static void RunUntilCrash(ParkingGame game)
    {
        // Gives up after 600 frames, and the assert below then reports a crash that never came.
        for (var frame = 0; frame < 600 && CrashScript.skipCounter == 0; frame++)
            game.Tick();
        Assert.Equal(1, CrashScript.skipCounter);
    }

    private static float Heading(ParkingGame game, int car) => Rotations.YawOf(game.Body(car).Transform.Forward);

    /// <summary>
    /// The remainder takes the short way round: from 350 to 10 gives -340, which becomes 20
    /// degrees.
    /// </summary>
    private static float Turned(float from, float to) => MathF.Abs((float)Math.IEEERemainder(to - from, 360.0));
}
