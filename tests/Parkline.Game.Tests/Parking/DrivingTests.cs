/*
 * Checks that driving values reach the agents and crash scripts of the cars, first as the defaults
 * and then with a level's own changes laid over them.
 */
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;
namespace Parkline.Game.Tests.Parking;

public class DrivingTests
{
    [Fact]
    public void Cars_DriveAsTheVehiclesFileSays()
    {
        var game = ParkingGame.Start(Plans.TwoCars());

        Assert.Equal((4.5f, 10f, 300f), (game.Agent(1).Speed, game.Agent(1).Acceleration, game.Agent(1).AngularSpeed));
        Assert.Equal(150f, game.Body(2).GetComponent<CrashScript>()!.power);
    }

    [Fact]
    public void ALevelsChanges_ApplyToEveryCarInIt_AndKeepTheRest()
    {
        // Only speed and crash power are given, so acceleration 10 and angular speed 300 must
        // still be the defaults.
        var game = ParkingGame.Start(Plans.TwoCars() with { Driving = new DrivingChanges(Speed: 6f, CrashPower: 40f) });

        for (var carNo = 1; carNo <= 2; carNo++)
        {
            Assert.Equal((6f, 10f, 300f), (game.Agent(carNo).Speed, game.Agent(carNo).Acceleration, game.Agent(carNo).AngularSpeed));
            Assert.Equal(40f, game.Body(carNo).GetComponent<CrashScript>()!.power);
        }
    }
}
