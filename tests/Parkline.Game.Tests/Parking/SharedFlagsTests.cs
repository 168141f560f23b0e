/*
 * Checks the static flags that the crash, parking and level scripts share. Being static they
 * outlive a scene, so a restart has to put them back, and storing a point has to switch pickups
 * and crashes off even just after a release.
 */
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class SharedFlagsTests
{
    [Fact]
    public void AReloadAfterACrash_StartsTheFlagsAfresh()
    {
        var game = ParkingGame.Start(Plans.Level(obstacles: [new LevelDataObstacle("barrier", -6f, 1f, 0f, 0f)]));
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
        game.Run(2f);
        Assert.False(CrashScript.isCrash);
        // The crash has already changed isCrash and skipCounter; the other three are set by hand,
        // so that all five must be restored.
        CarParkingScript.CarsCounter = 2;
        CarParkingScript.isReseting = false;
        GamePlayeScript.isSkip = true;

        game.Manager.RestartButtonClicked();
        game.Tick(2);

        Assert.True(CrashScript.isCrash);
        Assert.True(CarParkingScript.isReseting);
        Assert.Equal(0, CarParkingScript.CarsCounter);
        Assert.Equal(0, CrashScript.skipCounter);
        Assert.False(GamePlayeScript.isSkip);
    }

    [Fact]
    public void DrawingAPointRightAfterARelease_TurnsPickupsAndCrashesOffAgain()
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        game.Draw(1, Plans.Line(new Vector2(-6f, 2.5f), new Vector2(-6f, 1f)));
        // The release has to have switched both on, or finding them off later would show nothing.
        Assert.True(CrashScript.isCrash && CarParkingScript.isReseting);

        game.PressOnCar(2);
        game.DragTo(6f, 2f);

        Assert.False(CrashScript.isCrash);
        Assert.False(CarParkingScript.isReseting);
    }
}
