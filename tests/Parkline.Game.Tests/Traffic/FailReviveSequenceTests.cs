/*
 * Plays strings of one-letter steps against a TrafficScene to show that failing, reviving,
 * restarting and tapping leave the run usable in whatever order they come. Play turns each letter
 * into clicks, frames or direct calls, and the tests then look at the waypoint index, the dialogs
 * and the traffic. The scene carries its state from one letter to the next, so a case stands for
 * its whole sequence.
 */
using Parkline.Engine.Core;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class FailReviveSequenceTests
{
    /// <summary>
    /// Plays a run step by step: T tap (and half a second of driving), D drive a whole leg, F hit by
    /// traffic, L a red light, V revive for diamonds and sit out the blink, S restart and enter again,
    /// W wait two seconds. After every tap the bus is on a leg toward a waypoint that exists.
    /// </summary>
    [Theory]
    [InlineData("FVT")]
    [InlineData("FVTD")]
    [InlineData("SFVT")]
    [InlineData("FVSFVT")]
    [InlineData("FVFVT")]
    [InlineData("FVFVFVDD")]
    [InlineData("LVT")]
    [InlineData("DFVT")]
    [InlineData("TFVT")]
    [InlineData("DTFVDD")]
    [InlineData("DDTFVTFVD")]
    [InlineData("FVWWWT")]
    [InlineData("FSFVT")]
    [InlineData("TFSTFVD")]
    [InlineData("DLVSLVT")]
    public void FailReviveAndTap_HoldInAnyOrder(string steps)
    {
        var s = new TrafficScene();
        foreach (var step in steps)
        {
            Play(s, step);
            // A tap may be refused, or its leg may be over after the half second, so the waypoint
            // is checked only while a leg is running.
            if (step == 'T' && CarClass.isTap)
            {
                var waypoints = s.Bus.Targets!.Transform;
                // In FVT the run fails before any leg has begun, so the index must have left its
                // starting value of -1 by the time the tap is done.
                Assert.InRange(CarClass.i, 0, waypoints.ChildCount - 1);
                Assert.Same(waypoints.GetChild(CarClass.i), s.Bus.endMarker);
            }
        }
    }

    [Theory]
    [InlineData("F")]
    [InlineData("DDF")]
    [InlineData("DDTF")]
    [InlineData("DDL")]
    [InlineData("SF")]
    [InlineData("FVF")]
    public void ARevivedBusLeftAlone_IsNotFailedAgain(string beforeRevive)
    {
        var s = new TrafficScene();
        foreach (var step in beforeRevive)
            Play(s, step);

        Play(s, 'V');
        // Long enough for traffic that was left touching or approaching the bus to fail it a
        // second time.
        s.TickSeconds(20f);

        Assert.False(s.IsShown("failDialouge"));
        Assert.False(s.IsShown("ReviveDialouge"));
        // The flag reads the other way round from its name: a hit sets it to false, so true means
        // the run has not failed again.
        Assert.True(EnemyScript.isFail);
        Assert.All(s.Run.myEnemyScript, e => Assert.True(e.Enabled));
    }

    [Fact]
    public void ARevive_SetsTheBusBackOnTheLastWaypointItReached()
    {
        var s = new TrafficScene();
        s.DriveLeg();
        s.DriveLeg();
        s.Set.TapControl.Click();
        // Twenty frames put the bus on its third leg, short of waypoint 2, so the revive has to
        // take it back to waypoint 1.
        s.Tick(20);
        s.HitByTraffic();

        Play(s, 'V');

        Assert.Equal(s.Bus.Targets!.Transform.GetChild(1).Position, s.Bus.Transform.Position);
    }

    [Fact]
    public void ATrafficZone_ArmsTheTrafficCarsThatAreAboutWhenTheBusEntersIt()
    {
        var s = new TrafficScene();
        var cars = Script.FindObjectsOfType<EnemyScript>();
        Assert.NotEmpty(cars);
        // Switched off first, so only the zone can account for the cars being enabled at the end.
        foreach (var car in cars)
            car.Enabled = false;

        s.Bus.Transform.Position = TrafficScene.Object("EnvSpawn")!.Transform.Position;
        s.Tick(2);

        Assert.All(cars, c => Assert.True(c.Enabled));
    }

    private static void Play(TrafficScene s, char step)
    {
        switch (step)
        {
            case 'T':
                s.Set.TapControl.Click();
                s.TickSeconds(0.5f);
                break;
            case 'D':
                s.DriveLeg();
                break;
            case 'F':
                s.HitByTraffic();
                break;
            case 'L':
                s.EnterRedLightZone();
                break;
            case 'V':
                // Topped up at each revive, so a sequence such as FVFVFVDD cannot run out of
                // diamonds halfway.
                s.Store.SetInt("Diamond", 10);
                s.Run.give3DiamondToReviveButtonClicked();
                // Checked before any frame passes: the click itself has to close the dialog.
                Assert.False(s.IsShown("failDialouge"));
                s.TickSeconds(3.5f);
                break;
            case 'S':
                s.Run.RestartBtnClicked();
                s.Tick();
                // A restart ends at the menu, so the run must be entered again before further
                // steps mean anything.
                s.Enter();
                break;
            case 'W':
                s.TickSeconds(2f);
                break;
            default:
                // A mistyped letter fails the case instead of being skipped.
                throw new ArgumentException("unknown step " + step);
        }
    }
}
