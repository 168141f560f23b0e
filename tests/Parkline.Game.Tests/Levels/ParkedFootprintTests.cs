/*
 * Replays the solution stored in each level file through a game loop built for that level, then
 * measures on the ground plane how far each car ends up outside its own bay. The replay has to
 * complete first, because only then are the final positions those of parked cars. The bulldozer is
 * left out of the measuring.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Levels;

public class ParkedFootprintTests
{
    // Paint and round-off: a car this close to its lines still reads as parked inside them.
    private const float Margin = 0.1f;

    public static TheoryData<int> LevelNumbers => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void EveryLevelsStoredSolution_EndsWithEachParkedCarInsideItsBay_NotInALane(int number)
    {
        var plans = new[] { LevelFile.Load(GameOptions.FindAssetFolder(AppContext.BaseDirectory), number) };
        var plan = plans[0];
        var loop = LevelVerifier.NewLoop(plans, 0);

        var completedAfter = new SolutionReplay(loop).Play(plan.Solution);

        Assert.True(completedAfter.HasValue, $"{LevelFile.FileName(number)} does not complete");
        var cars = Script.FindObjectOfType<GamePlayeScript>()!.Cars;
        // Cars are numbered from 1 but the array starts at 0, hence carNo - 1 below.
        for (var carNo = 1; carNo <= plan.Cars.Count; carNo++)
        {
            // Skipped before the bay lookup, since Single throws unless exactly one bay carries
            // the car's number.
            if (carNo == plan.Bulldozer)
                continue;
            var body = CarLayout.BodyOf(cars[carNo - 1]!).Transform;
            var car = Footprint.Car(new Vector2(body.Position.X, body.Position.Z), Rotations.YawOf(body.Forward));
            var bay = Footprint.Of(plan.Bays.Single(b => b.CarNo == carNo));
            var overhang = bay.Overhang(car);
            Assert.True(overhang <= Margin,
                $"{LevelFile.FileName(number)}: car {carNo} at {car.Center}, heading {car.Heading:0}, reaches {overhang:0.00} out of its bay at {bay.Center}");
        }
    }
}
