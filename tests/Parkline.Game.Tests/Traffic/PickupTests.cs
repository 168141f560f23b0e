/*
 * Moves the bus onto diamonds and through edge zones and checks the stored total, the score, the
 * labels and the short pop-ups. Touch and PassThrough place the bus by hand and tick the physics,
 * so nothing depends on driving there. Two gates matter throughout: one lets a single diamond
 * count per leg and opens on an arrival, the other stops edge scores after a fail and opens on a
 * restart.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Settings;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class PickupTests
{
    [Fact]
    public void ADiamond_AddsOneToTheStoredTotal_AndShowsItPlain()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Diamond", 41);
        var s = new TrafficScene(store);
        // The label begins with a space when the run starts and loses it at the first pickup.
        Assert.Equal(" 41", s.Run.DiamondText!.Value);
        var diamond = s.Run.myDiamondScripts[0];

        Touch(s, diamond);

        Assert.Equal(42, store.GetInt("Diamond", 0));
        Assert.Equal("42", s.Run.DiamondText.Value);
        Assert.Equal(42, diamond.diamondCol);
        Assert.False(diamond.GameObject.ActiveSelf);
        Assert.True(s.Run.DiamondAnim!.ActiveSelf);
        Assert.Equal(1, s.Plays(TrafficScene.Object("diamond")!.GetComponent<AudioSource>()!));
    }

    [Fact]
    public void OnlyOneDiamondCounts_PerLeg()
    {
        var s = new TrafficScene();
        var (first, second, third) = (s.Run.myDiamondScripts[0], s.Run.myDiamondScripts[1], s.Run.myDiamondScripts[2]);

        Touch(s, first);
        Touch(s, second);
        Assert.Equal(1, s.Store.GetInt("Diamond", 0));
        // A refused diamond stays on the road and can still be taken later.
        Assert.True(second.GameObject.ActiveSelf);

        // The arrival step, called directly, opens the gate for the third diamond.
        Script.FindObjectOfType<checkPosScript>()!.ScriptEnable();
        Touch(s, third);
        Assert.Equal(2, s.Store.GetInt("Diamond", 0));
    }

    [Fact]
    public void TheDiamondPopUp_HidesOneSecondAfterTheFirstPickup()
    {
        var s = new TrafficScene();
        s.Run.DiamondAnimCall();
        s.TickSeconds(0.5f);
        // The second call comes at 0.5 s and the check at 1.05 s. Had it restarted the timer, the
        // pop-up would stay until 1.5 s.
        s.Run.DiamondAnimCall();

        s.TickSeconds(0.55f);

        Assert.False(s.Run.DiamondAnim!.ActiveSelf);
    }

    [Fact]
    public void LeavingAnEdgeZone_ScoresTwoAtOnce_ButTheLabelWaitsForTheNextArrival()
    {
        var s = new TrafficScene();
        var edge = Script.FindObjectOfType<EdgeScoreScript>()!;
        var label = Script.FindObjectOfType<checkPosScript>()!.CurrentScoreText!;

        PassThrough(s, edge.Transform);

        Assert.Equal(2, checkPosScript.CurrentScore);
        Assert.Equal(1, s.LogCount("EDGE"));
        Assert.True(s.Run.TextAnim!.ActiveSelf);
        Assert.Equal(1, s.Plays(s.Run.YeahSound!));
        // The score is already 2, but the label is rewritten only when a waypoint is reached.
        Assert.Equal("0", label.Value);
        s.TickSeconds(1.1f);
        Assert.False(s.Run.TextAnim.ActiveSelf);
    }

    [Fact]
    public void AfterAFail_EdgeZonesScoreNothing_UntilARestart()
    {
        var s = new TrafficScene();
        var edge = Script.FindObjectOfType<EdgeScoreScript>()!;
        // The fail switches edge scoring off, so the same pass that is worth 2 points elsewhere
        // gives 0.
        s.HitByTraffic();

        PassThrough(s, edge.Transform);
        Assert.Equal(0, checkPosScript.CurrentScore);

        s.Run.RestartBtnClicked();
        s.Tick();
        s.Enter();
        PassThrough(s, edge.Transform);
        Assert.Equal(2, checkPosScript.CurrentScore);
    }

    [Fact]
    public void ARestart_PutsCollectedDiamondsBack_ButLeavesTheGateShut()
    {
        var s = new TrafficScene();
        var (first, second) = (s.Run.myDiamondScripts[0], s.Run.myDiamondScripts[1]);
        Touch(s, first);
        s.HitByTraffic();

        s.Run.RestartBtnClicked();
        s.Tick();
        s.Enter();

        Assert.True(first.GameObject.ActiveSelf);
        // The restart brings the diamonds back but not the right to collect: with no arrival since
        // the first pickup, the total stays at 1.
        Touch(s, second);
        Assert.Equal(1, s.Store.GetInt("Diamond", 0));
    }

    /// <summary>
    /// Puts the bus one unit below the diamond for two frames, then back at its start, so that the
    /// next touch counts as a fresh entry.
    /// </summary>
    private static void Touch(TrafficScene s, DiamondScript diamond)
    {
        s.Bus.Transform.Position = diamond.Transform.Position - new System.Numerics.Vector3(0f, 1f, 0f);
        s.Tick(2);
        s.Bus.Transform.Position = s.Run.carsPos!.Position;
        s.Tick(2);
    }

    private static void PassThrough(TrafficScene s, Transform zone)
    {
        // The cross street's own traffic is not what this is about: it is held off the road meanwhile.
        var traffic = s.Run.Level1Traffic!;
        // Remembered so that the traffic returns to the state it had, even if it was already
        // hidden.
        var shown = traffic.ActiveSelf;
        traffic.SetActive(false);
        var at = zone.Position;
        s.Bus.Transform.Position = at;
        s.Tick(2);
        // The points are given on leaving, so the bus must be moved out of the zone and given
        // frames to register it.
        s.Bus.Transform.Position = at + new System.Numerics.Vector3(0f, 0f, -6f);
        s.Tick(2);
        traffic.SetActive(shown);
    }
}
