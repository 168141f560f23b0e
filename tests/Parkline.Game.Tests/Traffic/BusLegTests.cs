/*
 * Drives the bus from waypoint to waypoint and checks what a tap, the journey and an arrival
 * change. Each test builds its own TrafficScene, then clicks TapControl and ticks frames, or sets
 * the run's state by hand to reach one edge. Results are read from the static fields of CarClass
 * and checkPosScript as well as from the bus, so state left over from another run would spoil
 * them.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class BusLegTests
{
    [Fact]
    public void Tap_StartsOneLeg_AndASecondTapDuringItDoesNothing()
    {
        var s = new TrafficScene();
        var moving = s.Bus.carMovingSound!;
        var idle = s.Bus.carIdleSound!;
        // Started by hand so that the later check shows the tap silencing it, not a sound that had
        // never played.
        idle.Play();

        s.Set.TapControl.Click();
        // No frame passes between the clicks, so the first leg is still under way; a second
        // accepted tap would move i on to 1.
        s.Set.TapControl.Click();

        Assert.Equal(0, CarClass.i);
        Assert.Equal(1, s.Plays(moving));
        Assert.False(idle.IsPlaying);
        Assert.True(checkPosScript.isCheck);
        Assert.Same(s.Bus.Targets!.Transform.GetChild(0), s.Bus.endMarker);
    }

    [Fact]
    public void Arrival_ScoresOne_FillsABarTwentieth_AndSteersToTheNextWaypoint()
    {
        var s = new TrafficScene();
        var start = s.Bus.Transform.Position;

        s.DriveLeg();

        Assert.Equal(1, checkPosScript.CurrentScore);
        Assert.Equal("1", Script.FindObjectOfType<checkPosScript>()!.CurrentScoreText!.Value);
        Assert.Equal(0.05f, s.Run.ProgresssBar!.FillAmount, 5);
        Assert.True(CarClass.Distance < CarClass.ArrivalDistance);
        Assert.Same(s.Bus.Targets!.Transform.GetChild(1), s.Bus.NextTarget);
        Assert.True(CarClass.isTapClick);
        Assert.True(s.Bus.carIdleSound!.IsPlaying);
        Assert.Equal(1, s.Plays(s.Bus.SkidSound!));
        // Guards against an arrival that scores without the bus having travelled.
        Assert.True(Vector3.Distance(start, s.Bus.Transform.Position) > 3f);
    }

    [Fact]
    public void EachTap_DrivesTheNextLeg_AlongTheChain()
    {
        var s = new TrafficScene();
        for (var leg = 0; leg < 3; leg++)
            s.DriveLeg();

        Assert.Equal(3, checkPosScript.CurrentScore);
        // The index counts from -1 before the first tap, so three legs take it through 0 and 1 to
        // 2.
        Assert.Equal(2, CarClass.i);
        Assert.Same(s.Bus.Targets!.Transform.GetChild(2), s.Bus.endMarker);
        var waypoint = s.Bus.Targets!.Transform.GetChild(2).Position;
        Assert.True(Vector3.Distance(waypoint, s.Bus.Transform.Position) < CarClass.ArrivalDistance);
    }

    [Fact]
    public void TwentyArrivals_FillTheBarExactly_AndTheTwentyFirstLeavesItFull()
    {
        var s = new TrafficScene();
        var check = Script.FindObjectOfType<checkPosScript>()!;
        var bar = s.Run.ProgresssBar!;

        for (var arrival = 0; arrival < 20; arrival++)
            check.ScriptEnable();
        Assert.Equal(1f, bar.FillAmount, 5);

        check.ScriptEnable();
        // Compared without a tolerance: 21 steps of 0.05 would give 1.05, so the fill has to stop
        // at 1 while the score runs on to 21.
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(21, checkPosScript.CurrentScore);
    }

    [Fact]
    public void ADistanceOfExactlyFour_IsNotAnArrival()
    {
        var s = new TrafficScene();
        // With the bus script off, Distance keeps the values written below.
        s.Bus.Enabled = false;
        checkPosScript.isclick = true;
        checkPosScript.isCheck = true;

        CarClass.Distance = 4f;
        s.Tick();
        Assert.Equal(0, checkPosScript.CurrentScore);

        CarClass.Distance = 3.999f;
        s.Tick();
        Assert.Equal(1, checkPosScript.CurrentScore);
        Assert.False(checkPosScript.isCheck);
    }

    [Fact]
    public void AFullFrameStep_JumpsTheBusOntoItsWaypoint()
    {
        var s = new TrafficScene();
        // One tick at this speed has to cover the whole way, and the exact comparison allows no
        // remaining gap.
        s.Bus.speed = 60f;
        s.Set.TapControl.Click();
        s.Tick();

        Assert.Equal(s.Bus.Targets!.Transform.GetChild(0).Position, s.Bus.Transform.Position);
    }

    [Fact]
    public void TheLastWaypoint_HasNoArrival_AndTapsStayLocked()
    {
        var s = new TrafficScene();
        var targets = s.Bus.Targets!.Transform;
        // Puts the run where the last waypoint but one has just been reached, so the next leg
        // leads to the end of the chain.
        CarClass.i = targets.ChildCount - 2;
        CarClass.j = targets.ChildCount - 1;
        s.Bus.Transform.Position = targets.GetChild(targets.ChildCount - 2).Position;
        var score = checkPosScript.CurrentScore;

        s.DriveLeg();

        Assert.Equal(score, checkPosScript.CurrentScore);
        Assert.False(CarClass.isTapClick);
        Assert.Equal(targets.ChildCount - 1, CarClass.i);
    }

    [Fact]
    public void ASpeedZone_ChangesTheLegUnderWay()
    {
        var s = new TrafficScene();
        var zone = new GameObject("SpeedZone");
        // Inactive before the script is added, so the zone takes effect only when it is switched
        // on in mid-leg.
        zone.SetActive(false);
        var script = zone.AddComponent<CarSpeedScript>();
        script.carSpeed = 7.5f;
        s.Set.TapControl.Click();
        s.Tick(2);

        zone.SetActive(true);

        Assert.Equal(7.5f, s.Bus.speed);
    }
}
