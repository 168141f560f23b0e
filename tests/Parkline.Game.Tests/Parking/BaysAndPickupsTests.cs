/*
 * Covers what CarParkingScript does when a car enters a trigger: its own bay, another car's bay, a
 * coin or a key. Some tests drive a car there along a drawn line; others call OnTriggerEnter
 * directly, which leaves driving and physics out of the rule being checked. The count of bay
 * entries and the reset flag are static and shared by the cars, while coins and keys are counted
 * on the manager.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class BaysAndPickupsTests
{
    [Fact]
    public void TheLastParking_CompletesTheLevel_AndTheDialogOpensFiveSecondsLater()
    {
        var game = ParkingGame.Start(Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)]));
        var parking = game.Body(1).GetComponent<CarParkingScript>()!;
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3.2f)));

        // Stops at the moment of parking, so the dialog's delay can be timed from here: still
        // closed after 4.9 s, open after 5.1 s.
        RunUntil(game, () => CarParkingScript.CarsCounter == 1, 10f);
        Assert.True(game.Agent(1).IsStopped);
        Assert.Equal(1, game.Plays("parking"));
        Assert.Equal(1, game.Plays("complete"));
        Assert.False(parking.UndoBtn!.ActiveSelf);
        Assert.True(parking.CompParticles!.ActiveSelf);

        var dialog = game.Manager.GameCompleteDialouge!;
        game.Run(4.9f);
        Assert.False(dialog.ActiveSelf);
        game.Run(0.2f);
        Assert.True(dialog.ActiveSelf);
    }

    [Fact]
    public void ACar_EnteringAnotherCarsBay_DrivesOn()
    {
        // The only bay belongs to car 1 but lies at x 6, straight across car 2's path from z 3.5
        // to z -5.
        var game = ParkingGame.Start(Plans.Level(cars: [Plans.Car1Start, Plans.Car2Start], bays: [new LevelDataBay(1, 6f, -3f, 0f)]));
        game.Draw(2, Plans.Line(new Vector2(6f, 3.5f), new Vector2(6f, -5f)));
        game.Run(6f);

        Assert.Equal(0, CarParkingScript.CarsCounter);
        Assert.False(game.Agent(2).IsStopped);
        Assert.True(game.Body(2).Transform.Position.Z < -4f, "car 2 should have driven through the yellow bay");
    }

    [Fact]
    public void EveryBayEntry_Counts_EvenTheSameCarTwice()
    {
        // The level asks for two bay entries. Entries are counted, not different cars, so car 1
        // alone can supply both.
        var game = ParkingGame.Start(Plans.Level(counter: 2));
        var parking = game.Body(1).GetComponent<CarParkingScript>()!;
        var bay = GameObject.FindWithTag(ParkingTags.BayTag(1))!.GetComponent<Collider>()!;

        parking.OnTriggerEnter(bay);
        // The pattern also fails if the dialog is missing, not only if it is open.
        Assert.True(game.Manager.GameCompleteDialouge is { ActiveSelf: false });
        Assert.Equal(0, game.Plays("complete"));
        parking.OnTriggerEnter(bay);

        Assert.Equal(2, CarParkingScript.CarsCounter);
        Assert.Equal(1, game.Plays("complete"));
        // The second entry only schedules the completion; the dialog itself opens later.
        Assert.True(parking.IsInvoking(nameof(CarParkingScript.CallGameComplete)));
    }

    [Fact]
    public void CoinsPicked_AreGivenBackAtTheNextDrawing_KeysStayCounted()
    {
        // The key lies between the two coins on the same line, so one drive picks up all three.
        var level = Plans.TwoCars() with { Coins = [new(-6f, 1f), new(-6f, -1f)], Keys = [new(-6f, 0f)] };
        var game = ParkingGame.Start(level);
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -2f)));
        game.Run(4f);
        Assert.Equal(2, game.Manager.Coins);
        Assert.Equal(1, game.Manager.Keys);
        Assert.Equal("2", game.Manager.CoinsText!.Value);
        Assert.Empty(GameObject.FindGameObjectsWithTag(ParkingTags.Coin));

        // Starting to draw for any car, here car 2, puts back the coins car 1 took. Both the
        // counter and the coin objects return, while the key stays taken.
        game.PressOnCar(2);
        game.DragTo(6f, 2f);

        Assert.Equal(0, game.Manager.Coins);
        Assert.Equal("0", game.Manager.CoinsText.Value);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(ParkingTags.Coin).Length);
        Assert.Equal(1, game.Manager.Keys);
        Assert.Empty(GameObject.FindGameObjectsWithTag(ParkingTags.Key));
    }

    [Theory]
    [InlineData(ParkingTags.Coin, false, 0, 0)]
    [InlineData(ParkingTags.Coin, true, 1, 0)]
    [InlineData(ParkingTags.Key, false, 0, 1)]
    [InlineData(ParkingTags.Key, true, 0, 1)]
    public void APickup_IsTaken_ByTheRulesOfItsKind(string tag, bool reseting, int coins, int keys)
    {
        var game = ParkingGame.Start(Plans.Level(coins: [new(0f, 0f)], keys: [new(2f, 0f)]));
        var parking = game.Body(1).GetComponent<CarParkingScript>()!;
        var pickup = GameObject.FindWithTag(tag)!;
        // Coins count only while this flag is true; keys ignore it. With the flag false, a touched
        // coin stays in place, uncounted and silent.
        CarParkingScript.isReseting = reseting;

        parking.OnTriggerEnter(pickup.GetComponent<Collider>()!);

        Assert.Equal(coins, game.Manager.Coins);
        Assert.Equal(keys, game.Manager.Keys);
        // Each case has one pickup at most, so a sum of 0 means it was not taken and must still be
        // active.
        Assert.Equal(coins + keys == 0, pickup.ActiveSelf);
        Assert.Equal(coins + keys, game.Plays("coin"));
    }

    [Fact]
    public void ADisabledParkingScript_HandlesNothing()
    {
        var game = ParkingGame.Start(Plans.Level(coins: [new(0f, 0f)]));
        var parking = game.Body(1).GetComponent<CarParkingScript>()!;
        // The calls below bypass the engine, so the script has to check its own Enabled state.
        parking.Enabled = false;

        parking.OnTriggerEnter(GameObject.FindWithTag(ParkingTags.BayTag(1))!.GetComponent<Collider>()!);
        parking.OnTriggerEnter(GameObject.FindWithTag(ParkingTags.Coin)!.GetComponent<Collider>()!);

        Assert.Equal(0, CarParkingScript.CarsCounter);
        Assert.Equal(0, game.Manager.Coins);
    }

    /// <summary>
    /// Ticks one frame at a time and returns the game time waited. The condition is tested before
    /// each tick, so one that already holds returns 0 without advancing the game. Running out of
    /// time throws, so callers need not check the result.
    /// </summary>
    private static float RunUntil(ParkingGame game, Func<bool> condition, float limit)
    {
        for (var t = 0f; t < limit; t += SolutionReplay.FrameTime)
        {
            if (condition())
                return t;
            game.Tick();
        }
        throw new Xunit.Sdk.XunitException("The condition never came true.");
    }
}
