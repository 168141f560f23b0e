/*
 * Checks the traffic light's cycle and the zones that fail a run when the bus enters them under
 * red. Two states matter for a zone: isRed, which follows the cycle, and Enabled, which a fail
 * switches off and a restart switches on again. The tests move game time to a known phase, put the
 * bus in a zone and read the lamps, the zones, the dialogs and the log line a fail writes.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class SignalTests
{
    /// <summary>
    /// Yellow lit together with red still counts as red, while yellow alone, after green, does not
    /// arm the zones. The rows from 15 seconds on belong to the second round.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false, false, true)]
    [InlineData(4f, true, true, false, true)]
    [InlineData(6f, false, false, true, false)]
    [InlineData(13f, false, true, false, false)]
    [InlineData(15f, true, false, false, true)]
    [InlineData(22f, true, true, false, true)]
    [InlineData(24f, false, false, true, false)]
    public void TheLight_CyclesRedYellowGreen_AndArmsTheZonesOnlyWithRed(float seconds, bool red, bool yellow, bool green, bool armed)
    {
        var s = new TrafficScene();
        var signal = Script.FindObjectOfType<TrafficSignalScript>()!;

        s.TickSeconds(seconds);

        Assert.Equal((red, yellow, green), (signal.Red!.Enabled, signal.Yellow!.Enabled, signal.Green!.Enabled));
        // Assert.All passes on an empty list, so the zones must be shown to exist first.
        Assert.NotEmpty(signal.mySignalClass);
        Assert.All(signal.mySignalClass, zone => Assert.Equal(armed, zone.isRed));
    }

    [Fact]
    public void EnteringARedLightZoneUnderRed_FailsTheRun_AndDisarmsEveryZone()
    {
        var s = new TrafficScene();
        s.TickSeconds(4f);

        s.EnterRedLightZone();

        Assert.Equal(1, s.LogCount("waj gyaaaaaaaaaa"));
        Assert.True(s.IsShown("failDialouge"));
        Assert.False(CarClass.isTap);
        // The zones are disarmed although the lamp was red at that moment, so one fail cannot be
        // followed by another from a neighbouring zone.
        Assert.All(Script.FindObjectOfType<TrafficSignalScript>()!.mySignalClass, zone =>
        {
            Assert.False(zone.isRed);
            Assert.False(zone.Enabled);
        });
        // A red light plays no crash effect and keeps the bar going.
        Assert.True(CarClass.isProgressBar);
        Assert.False(s.Run.myParticleScript!.crashParticle!.IsPlaying);
    }

    [Fact]
    public void EnteringItUnderTheYellowLampAlone_DoesNothing()
    {
        var s = new TrafficScene();
        // At 13 seconds yellow is lit without red, as in the cycle's table above.
        s.TickSeconds(13f);

        s.EnterRedLightZone();

        Assert.Equal(0, s.LogCount("waj gyaaaaaaaaaa"));
        Assert.False(s.IsShown("failDialouge"));
    }

    [Fact]
    public void AfterAFail_TheCycleGoesOn_AndItsNextRedArmsTheDisabledZones()
    {
        var s = new TrafficScene();
        s.TickSeconds(4f);
        s.EnterRedLightZone();
        var zones = Script.FindObjectOfType<TrafficSignalScript>()!.mySignalClass;

        // 4 + 11 = 15 seconds, the second round's red. The cycle sets isRed again but leaves
        // Enabled alone, so the zones stay out of use until a restart.
        s.TickSeconds(11f);

        Assert.All(zones, zone =>
        {
            Assert.True(zone.isRed);
            Assert.False(zone.Enabled);
        });
    }

    [Fact]
    public void ARestartUnderGreen_ArmsEveryZone_SoRunningItFails()
    {
        var s = new TrafficScene();
        s.TickSeconds(4f);
        s.EnterRedLightZone();
        // 4 + 3 = 7 seconds, inside the green phase.
        s.TickSeconds(3f);
        Assert.True(Script.FindObjectOfType<TrafficSignalScript>()!.Green!.Enabled);

        s.Run.RestartBtnClicked();
        s.Set.Entry.Enter();
        s.Tick();
        Assert.All(Script.FindObjectOfType<TrafficSignalScript>()!.mySignalClass, zone => Assert.True(zone.isRed && zone.Enabled));

        s.EnterRedLightZone();
        // The log is kept across the restart, so the first fail and this one add up to two.
        Assert.Equal(2, s.LogCount("waj gyaaaaaaaaaa"));
    }

    [Fact]
    public void Pause_HoldsTheCycle_AndResumeGoesOnWhereItStopped()
    {
        var s = new TrafficScene();
        var signal = Script.FindObjectOfType<TrafficSignalScript>()!;
        s.TickSeconds(4f);

        s.Run.pauseButtonClicked();
        // Longer than a whole round, so a cycle that ran on would show. At 4 seconds red and
        // yellow are lit; two more after resuming make 6, which is green.
        s.TickSeconds(30f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.IsShown("PauseDialouge"));
        Assert.True(signal.Yellow!.Enabled && signal.Red!.Enabled);

        s.Run.resumeButtonClicked();
        s.TickSeconds(2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.IsShown("PauseDialouge"));
        Assert.True(signal.Green!.Enabled);
    }
}
