/*
 * Checks what counts as a crash and what a crash leaves behind. Most cases draw paths and let the
 * cars drive into something, while the contact cases call OnCollisionEnter directly, so that only
 * the script's own conditions decide. The outcome is read from static state: skipCounter counts
 * crashes, isCrash tells whether contacts count at present, and wreck is set while a crash is on
 * show. Undoing or drawing again ends that state, which the repeated crashes rely on.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class CrashTests
{
    [Fact]
    public void TwoCarsMeeting_IsOneCrash_AndBothAreThrownWithoutDriving()
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        // Empties the log so that the single "Crash" line below can only come from this collision.
        game.Loop.Logs.Clear();
        // The two paths mirror each other and end at the same point, (0, 1), so the cars arrive
        // together.
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(0f, 1f)));
        game.Draw(2, Plans.Line(new Vector2(6f, 3.5f), new Vector2(0f, 1f)));
        game.Run(4f);

        Assert.Equal(1, CrashScript.skipCounter);
        Assert.Single(game.Loop.Logs.Lines, line => line == "Crash");
        Assert.Equal(1, game.Plays("crash"));
        // The first contact switches crashes off, so the second car's own contact adds neither a
        // count nor a sound.
        Assert.False(CrashScript.isCrash);
        for (var car = 1; car <= 2; car++)
        {
            // A thrown body belongs to physics: it is no longer kinematic, and agent and mover are
            // off so that neither steers it.
            Assert.False(game.Rigidbody(car).IsKinematic);
            Assert.False(game.Agent(car).Enabled);
            Assert.False(game.Mover(car).Enabled);
        }
    }

    [Theory]
    [InlineData("undo")]
    [InlineData("draw")]
    public void ACrash_ShowsItsLineAndTheUndoRing_UntilThePlayerUndoesOrDrawsAgain(string act)
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        game.Run(0.5f);
        // Checked before the crash, so that the line found later must have been brought up by it.
        Assert.Null(GameObject.Find("CrashLine"));
        // Car 1 into car 2, which stands without a path, so it can still be drawn.
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(6f, 3.5f)));
        game.Run(5f);

        Assert.NotNull(CrashScript.wreck);
        Assert.True(game.Named("CrashLine").ActiveSelf);
        Assert.True(game.Named("UndoPulse").ActiveSelf);

        if (act == "undo")
            game.Reset.resetCar();
        else
        {
            // Press and one dragged point are enough; the path need not be released for the wreck
            // to be cleared.
            game.PressOnCar(2);
            game.DragTo(5f, 0f);
        }
        game.Tick();

        Assert.Null(CrashScript.wreck);
        Assert.Null(GameObject.Find("CrashLine"));
        Assert.Null(GameObject.Find("UndoPulse"));
    }

    [Fact]
    public void ACarHittingAMagicBox_IsThrown_AndTheBoxIsHeldInPlace()
    {
        var game = ParkingGame.Start(Plans.Level(boxes: [new LevelDataPlacement(-6f, 0f, 0f)]));
        var box = GameObject.FindWithTag(ParkingTags.MagicBox)!;
        // Half a second passes before the box's place is noted, so that movement at the start is
        // not taken for a push.
        game.Run(0.5f);
        var boxPlace = box.Transform.Position;
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3f)));
        game.Run(3f);

        Assert.Equal(1, CrashScript.skipCounter);
        // The box stays kinematic, unlike the car, so the impact cannot carry it off.
        Assert.True(box.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(boxPlace, box.Transform.Position, new Vector3Comparer(0.1f));
        Assert.False(game.Rigidbody(1).IsKinematic);
        Assert.False(game.Agent(1).Enabled);
    }

    [Fact]
    public void TheFourthCrashInAScene_OffersTheSkip_TheFirstThreeDoNot()
    {
        // The barrier at z = 1 stands between the car's start at z = 4 and the path's end at z =
        // -1, so the same drawing crashes in each round.
        var game = ParkingGame.Start(Plans.Level(obstacles: [new LevelDataObstacle("barrier", -6f, 1f, 0f, 0f)]));
        var offered = new List<bool>();
        for (var crash = 1; crash <= 4; crash++)
        {
            game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -1f)));
            game.Run(2f);
            Assert.Equal(crash, CrashScript.skipCounter);
            // Read before the undo, while the crash still stands. The counter runs on across
            // undos, so round four reads 4 and is the first to give true.
            offered.Add(GamePlayeScript.isSkip);
            // Needed before the next round, because a car that still has a path ignores a press.
            game.Reset.resetCar();
            game.Run(0.5f);
        }

        Assert.Equal([false, false, false, true], offered);
    }

    [Theory]
    [InlineData("Ground")]
    [InlineData("Bay 1")]
    [InlineData("Kerb North")]
    public void AContactWithWhatIsNoCarObstacleOrBox_IsNoCrash(string otherName)
    {
        var game = ParkingGame.Start(Plans.Level());
        var other = game.Named(otherName);

        // Hands the script a contact without driving there, with zero as the collision's vector.
        game.Body(1).GetComponent<CrashScript>()!.OnCollisionEnter(new Collision(other, other.GetComponent<Collider>()!, Vector3.Zero));

        Assert.Equal(0, CrashScript.skipCounter);
        // Still true, so a harmless contact does not use up the one crash that a run can count.
        Assert.True(CrashScript.isCrash);
        Assert.True(game.Agent(1).Enabled);
    }

    /// <summary>
    /// In each row just one of the two conditions blocks the contact, so neither can hide a failure
    /// of the other.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AContact_IsIgnored_WhileCrashesAreOff_OrTheScriptIsDisabled(bool crashesOn, bool scriptEnabled)
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        var crash = game.Body(1).GetComponent<CrashScript>()!;
        crash.Enabled = scriptEnabled;
        CrashScript.isCrash = crashesOn;
        var other = game.Body(2);

        crash.OnCollisionEnter(new Collision(other, other.GetComponent<Collider>()!, Vector3.Zero));

        Assert.Equal(0, CrashScript.skipCounter);
        // The car that was touched must stay untouched as well: still kinematic, with its agent
        // on.
        Assert.True(game.Rigidbody(2).IsKinematic);
        Assert.True(game.Agent(2).Enabled);
    }

    [Fact]
    public void WhileThePlayerDraws_CarsGlidingHomeThroughEachOther_DoNotCrash()
    {
        // Car 2 stands at z = 0, on the straight line between car 1's start at z = 4 and its stop
        // at z = -3.
        var game = ParkingGame.Start(Plans.Level(counter: 2, cars: [new(-6f, 4f), new(-6f, 0f)],
            bays: [new(1, 6f, -3f, 0f), new(2, 6f, 3f, 0f)]));
        // Car 1 drives round car 2 and stops behind it; the next drawing glides it home straight through car 2.
        Vector2[] around = [new(-6f, 2.6f), new(-3f, 2.6f), new(-3f, -2.5f), new(-6f, -2.5f), new(-6f, -3f)];
        game.Draw(1, [.. SolutionReplay.Densify(around, SolutionReplay.PointSpacing)]);
        game.Run(6f);
        // Without this check the test could pass with car 1 still on the near side, where gliding
        // home crosses nothing.
        Assert.True(game.Body(1).Transform.Position.Z < -1.5f, "car 1 should stand behind car 2");

        game.Draw(2, Plans.Line(new Vector2(-4.5f, 0f), new Vector2(-4.5f, -3f)));

        // Car 1 is already home when the drawing ends, so the glide through car 2 has happened
        // before the count is read.
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.06f));
        Assert.Equal(0, CrashScript.skipCounter);
    }
}
