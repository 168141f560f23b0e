/*
 * Checks what the level manager builds from level data and stored progress: which level object is
 * active, where the cars stand, their skins, the bulldozer, the totals and the magic boxes. Most
 * tests seed the store, start a ParkingGame and look at the resulting objects. Set-up runs again
 * when the manager is disabled and enabled, and several tests use that to repeat it on the same
 * objects. Stored levels count from 0, but the testLevel argument counts from 1.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class LevelSetUpTests
{
    private static readonly LevelData ThreeCars = Plans.Level(counter: 3, cars: [new(-6f, 4f), new(0f, 4f), new(6f, 4f)],
        bays: [new(1, -6f, -3f, 0f), new(2, 0f, -3f, 0f), new(3, 6f, -3f, 0f)]);

    [Fact]
    public void SetUp_PlacesTheLevelsCars_InTheChosenSkin_AndLeavesTheFourthOut()
    {
        var game = ParkingGame.Start(Plans.Twenty(ThreeCars), testLevel: null, seed: s => s.SetInt(ProgressKeys.SelectedBus.Name, 7));

        for (var car = 1; car <= 3; car++)
        {
            Assert.True(game.Manager.Cars[car - 1]!.ActiveSelf);
            // Gives x = -6, 0 and 6 for cars 1 to 3, the places in ThreeCars.
            Assert.Equal(new Vector2(-12f + car * 6f, 4f), ParkingGame.Flat(game.Body(car).Transform.Position));
            Assert.Equal([7], ActiveSkins(game.Body(car)));
        }
        // The fourth car still has its slot in the array, but it is inactive and wears no skin.
        Assert.False(game.Manager.Cars[3]!.ActiveSelf);
        Assert.Empty(ActiveSkins(CarLayout.BodyOf(game.Manager.Cars[3]!)));
    }

    /// <summary>
    /// 10 is the first number past the ten vehicles and -1 the last one below them, so both edges
    /// of the range are tried along with a value far outside.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(10)]
    [InlineData(-1)]
    public void AStoredVehicleOutOfRange_DressesTheCarsInTheFirstSkin(int stored)
    {
        var game = ParkingGame.Start(Plans.Twenty(ThreeCars), testLevel: null, seed: s => s.SetInt(ProgressKeys.SelectedBus.Name, stored));

        for (var car = 1; car <= 3; car++)
            Assert.Equal([0], ActiveSkins(game.Body(car)));
    }

    [Fact]
    public void TestMode_ShowsTheChosenSkinAlone()
    {
        var game = ParkingGame.Start([Plans.Level()], testLevel: 1, seed: s => s.SetInt(ProgressKeys.SelectedBus.Name, 2));

        Assert.Equal([2], ActiveSkins(game.Body(1)));
    }

    [Fact]
    public void ComingBackFromTheGarage_RebuildsTheLevel_WithTheNewSkin()
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null);
        Assert.Equal([0], ActiveSkins(game.Body(1)));

        // The new choice has to be stored while the manager is off, because enabling it is what
        // rebuilds the level and reads the skin.
        game.Manager.Enabled = false;
        game.Store.SetInt(ProgressKeys.SelectedBus.Name, 4);
        game.Manager.Enabled = true;

        Assert.Equal([4], ActiveSkins(game.Body(1)));
    }

    /// <summary>
    /// 23 builds level 23 - 20 = 3, yet the store still holds 23 afterwards: the wrap applies only
    /// to the choice of level object.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 19)]
    [InlineData(20, 0)]
    [InlineData(23, 3)]
    public void TheStoredLevel_PicksTheLevelObject_WrappingPastTheLast(int stored, int built)
    {
        // The car's x tells the levels apart: level i puts it at -10 + i, so the position proves
        // whose data was used, not just which object is active.
        var levels = Enumerable.Range(0, 20).Select(i => Plans.Level(cars: [new(-10f + i, 4f)])).ToArray();
        var game = ParkingGame.Start(levels, testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, stored));

        Assert.Equal([built], game.Manager.Levels.Select((level, i) => (level, i)).Where(e => e.level.ActiveSelf).Select(e => e.i));
        Assert.Equal(-10f + built, game.Body(1).Transform.Position.X);
        Assert.Equal(stored, game.Store.GetInt(ProgressKeys.Levels.Name, 0));
    }

    [Fact]
    public void TestMode_BuildsItsLevel_WhateverIsStored()
    {
        var levels = Enumerable.Range(0, 20).Select(i => Plans.Level(cars: [new(-10f + i, 4f)])).ToArray();
        // Test level 3 is index 2, which puts the car at -10 + 2 = -8. The stored 11 would have
        // put it at 1.
        var game = ParkingGame.Start(levels, testLevel: 3, seed: s => s.SetInt(ProgressKeys.Levels.Name, 11));

        Assert.True(game.Manager.Levels[2].ActiveSelf);
        Assert.Equal(-8f, game.Body(1).Transform.Position.X);
    }

    /// <summary>
    /// Car 2 loses the two scripts altogether, while cars 3 and 4 keep them disabled. Code that
    /// looks these scripts up on a bulldozer must therefore expect null as well as a disabled one.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, false)]
    public void TheBulldozer_LosesItsParkingAndCrash_AndShowsItsModel(int carNo, bool scriptsKeptDisabled, bool scriptsRemoved)
    {
        var level = Plans.Level(counter: 1, bulldozer: carNo, cars: [new(-9f, 4f), new(-3f, 4f), new(3f, 4f), new(9f, 4f)]);
        var game = ParkingGame.Start(level);
        var body = game.Body(carNo);

        Assert.Equal(scriptsRemoved, body.GetComponent<CarParkingScript>() is null && body.GetComponent<CrashScript>() is null);
        // The pattern does not match null, so a removed script counts as not kept, and the two
        // checks cannot both hold for one car.
        Assert.Equal(scriptsKeptDisabled, body.GetComponent<CarParkingScript>() is { Enabled: false } && body.GetComponent<CrashScript>() is { Enabled: false });
        // Child 0 holds the car's skins and child 1 the bulldozer's model, so exactly one of them
        // may show.
        Assert.False(body.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(body.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(game.Body(1).GetComponent<CrashScript>()!.Enabled);
    }

    [Fact]
    public void WithTwoBulldozerFlags_OnlyCar2BecomesTheBulldozer_AndASecondSetUpGoesOn()
    {
        var level = Plans.Level(cars: [new(-9f, 4f), new(-3f, 4f), new(3f, 4f)]);
        var game = ParkingGame.Start(level);
        // Start has already set the level up with no bulldozer, so the flags are raised on the
        // live counter and take effect at the next enable.
        var counter = game.Manager.myLevelCounterScript!;
        counter.Car2BullDozer = true;
        counter.Car3BullDozer = true;

        // The second round meets a car 2 whose scripts are already gone, and set-up must get
        // through that without a fault.
        game.Manager.Enabled = false;
        game.Manager.Enabled = true;
        game.Manager.Enabled = false;
        game.Manager.Enabled = true;

        Assert.Null(game.Body(2).GetComponent<CrashScript>());
        Assert.True(game.Body(3).GetComponent<CrashScript>()!.Enabled);
        Assert.True(game.Body(3).Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void ABulldozer_PushesAMagicBox_AndNeitherParksNorCrashes()
    {
        // The box stands at z = 0, on the bulldozer's line from z 2.6 to -4. Going up the screen
        // lowers z, so a pushed box ends below its start.
        var level = Plans.Level(counter: 1, bulldozer: 2, cars: [new(-6f, 4f), new(2f, 4f)], boxes: [new LevelDataPlacement(2f, 0f, 0f)]);
        var game = ParkingGame.Start(level);
        game.Run(0.5f);
        var box = GameObject.FindWithTag(ParkingTags.MagicBox)!;

        game.Draw(2, Plans.Line(new Vector2(2f, 2.6f), new Vector2(2f, -4f)));
        game.Run(4f);

        Assert.True(box.Transform.Position.Z < -1f, $"the box should have been pushed up the screen, it is at {box.Transform.Position}");
        Assert.Equal(0, CrashScript.skipCounter);
        // The agent still being enabled after the drive shows that the bulldozer was not parked.
        Assert.True(game.Agent(2).Enabled);
    }

    [Fact]
    public void SetUp_LoadsTheStoredTotals_IntoTheLabels()
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null, seed: s =>
        {
            s.SetInt(ProgressKeys.Coins.Name, 42);
            s.SetInt(ProgressKeys.Keys.Name, 3);
        });

        Assert.Equal((42, 3), (game.Manager.Coins, game.Manager.Keys));
        Assert.Equal(("42", "3"), (game.Manager.CoinsText!.Value, game.Manager.KeyText!.Value));
    }

    [Fact]
    public void DrawingAPoint_PutsTheMagicBoxesBack_WithPhysicsOff_AndRearmsThem0Point4sLater()
    {
        var level = Plans.TwoCars(boxes: [new LevelDataPlacement(0f, 0f, 30f)]);
        var game = ParkingGame.Start(level);
        var box = GameObject.FindWithTag(ParkingTags.MagicBox)!;
        var place = game.Manager.MagicBoxesPositions[0];
        // The box is moved and turned by hand first; otherwise the checks below would hold even if
        // nothing were put back.
        box.Transform.Position = new Vector3(3f, 0f, 1f);
        box.Transform.Rotation = Quaternion.Identity;

        // Pressing on the car and dragging to one point is enough to trigger the return. The
        // button stays down until the end, so the waiting time runs during the drawing.
        game.PressOnCar(1);
        game.DragTo(-6f, 2f);

        Assert.Equal(place, box.Transform.Position);
        Assert.Equal(game.Manager.MagicBoxesRotations[0], box.Transform.Rotation);
        Assert.True(box.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(box.GetComponent<BoxCollider>()!.Enabled);
        // The two runs stop at 0.35 and 0.45 seconds, on either side of the 0.4 second delay.
        game.Run(0.35f);
        Assert.False(box.GetComponent<BoxCollider>()!.Enabled);
        game.Run(0.1f);
        Assert.False(box.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(box.GetComponent<BoxCollider>()!.Enabled);
        game.Release();
    }

    /// <summary>
    /// Returns the indexes of the visible skins, so comparing with a single number also proves that
    /// no second skin shows through.
    /// </summary>
    private static int[] ActiveSkins(GameObject body)
    {
        var holder = body.Transform.GetChild(0);
        return [.. Enumerable.Range(0, holder.ChildCount).Where(i => holder.GetChild(i).GameObject.ActiveSelf)];
    }
}
