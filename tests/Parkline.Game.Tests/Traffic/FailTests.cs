/*
 * Fails the run by a crash, by a red light or by a direct call, and checks what follows: bus and
 * traffic stop, one dialog opens, the sounds change and the score is paid out. Most of it happens
 * inside the hit itself, so many checks come straight after it with no further tick. Money and
 * records are read back from the settings store, which some tests fill before the scene is built
 * so that the run starts with known totals.
 */
using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class FailTests
{
    [Fact]
    public void TouchingTraffic_StopsTheBus_AndFailsTheRunOnce()
    {
        var s = new TrafficScene();
        s.Tick(10);
        s.Set.TapControl.Click();
        s.Tick();

        s.HitByTraffic();

        Assert.False(CarClass.isTap);
        Assert.False(CarClass.isProgressBar);
        Assert.False(EdgeScoreScript.isDiamond);
        // False means the fail has been spent; this is what a second hit finds.
        Assert.False(EnemyScript.isFail);
        Assert.True(s.Bus.carCrashSound!.IsPlaying);
        Assert.True(s.Run.myParticleScript!.crashParticle!.IsPlaying);
        Assert.True(s.IsShown("failDialouge"));
        Assert.All(s.Run.myEnemyScript, e => Assert.False(e.Enabled));
        Assert.All(s.Run.MySplineMove, m => Assert.True(m.IsPaused));
        Assert.Equal(1, s.Plays(s.Bus.carCrashSound));

        // Any active car will do as a sample: its position must stay the same through a second hit
        // and a further second.
        var parked = s.Run.MySplineMove.First(m => m.GameObject.ActiveInHierarchy).Transform.Position;
        // The second hit must neither replay the crash nor set the paused traffic moving.
        s.HitByTraffic();
        s.TickSeconds(1f);
        Assert.Equal(1, s.Plays(s.Bus.carCrashSound));
        Assert.Equal(parked, s.Run.MySplineMove.First(m => m.GameObject.ActiveInHierarchy).Transform.Position);
    }

    /// <summary>
    /// The same dialog serves both causes, and only the line under its title tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false, GamePlayHandler.CrashCause)]
    [InlineData(true, GamePlayHandler.RedLightCause)]
    public void TheFailDialog_KeepsItsTitle_AndSaysTheCauseUnderIt(bool redLight, string cause)
    {
        var s = new TrafficScene();
        s.Tick(10);

        if (redLight)
            s.EnterRedLightZone();
        else
            s.HitByTraffic();

        Assert.True(s.IsShown("failDialouge"));
        Assert.Equal(cause, s.Run.FailCauseText!.Value);
    }

    [Fact]
    public void APausePressedJustBeforeTheFail_GivesWayToTheFailDialog_AndThePauseRestsUntilARestart()
    {
        var s = new TrafficScene();
        s.Tick(10);
        // The press and the crash in one frame: the frame's physics had its time before the press stopped it.
        s.Run.pauseButtonClicked();
        Assert.Equal(0f, Time.TimeScale);
        // Called directly, because time is stopped at scale 0 and no collision would come about.
        s.Run.ShowGameFail();
        s.Tick();

        Assert.False(s.IsShown("PauseDialouge"));
        // The fail has to undo the pause's time scale as well as hide its dialog, or the game
        // would stand still behind the fail dialog.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.IsShown("failDialouge"));
        Assert.False(s.Run.PauseButton!.Interactable);
        // The key has to respect the resting pause just as the button does.
        s.Loop.Input.PressKey(Key.P);
        s.Tick();
        Assert.False(s.IsShown("PauseDialouge"));

        s.Run.RestartBtnClicked();
        s.Tick();
        Assert.True(s.Run.PauseButton.Interactable);
    }

    [Fact]
    public void AfterACrash_TheCamerasKeepTheRoadsHeading_WhileTheBusSpins()
    {
        var s = new TrafficScene();
        s.Tick(10);
        // The first camera's parent carries the heading and follows the bus, so it is the rig that
        // is measured.
        var rig = s.Run.Firstcam!.Transform.Parent!;
        var heading = rig.Rotation;

        s.HitByTraffic();
        // A quarter turn by hand stands in for the spin. A rig that turned along would give a dot
        // product of cos 45°, about 0.71, far below the limit of 0.9999.
        s.Bus.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * s.Bus.Transform.Rotation;
        s.Tick(3);

        Assert.True(Quaternion.Dot(heading, rig.Rotation) > 0.9999f, $"the cameras turned from {heading} to {rig.Rotation}");
        Assert.True(Vector3.Distance(s.Bus.Transform.Position, rig.Position) < 0.01f, "the cameras left the bus");
    }

    [Fact]
    public void WithAVideoReady_AFailOffersTheReviveAndStartsTheCountdown()
    {
        var s = new TrafficScene();
        // A ready video is what makes the fail open the revive dialog in place of the fail dialog.
        s.Ads.RewardedReady = true;

        s.HitByTraffic();

        Assert.True(s.IsShown("ReviveDialouge"));
        Assert.False(s.IsShown("failDialouge"));
        Assert.True(GamePlayHandler.isWatchBar);
    }

    /// <summary>
    /// The cases are below, equal to and above the stored best, then a first run with nothing
    /// stored. A tie of 5 against 5 is no new record, while 6 against 5 is one, and with 30 in cash
    /// it leaves 36.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 6)]
    [InlineData(0, 0, 0)]
    public void AFail_PaysTheScoreIntoCash_AndRecordsOnlyAStrictlyBetterScore(int score, int storedBest, int bestAfter)
    {
        var store = new MemorySettingsStore();
        store.SetInt("UserCash", 30);
        // A best of 0 is left out of the store, so that case also covers the missing key.
        if (storedBest > 0)
            store.SetInt("BestScore", storedBest);
        var s = new TrafficScene(store);
        // A marker text: if it is still there after the fail, the menu label was not written.
        s.Menu.BestScoreText!.Value = "menu";
        checkPosScript.CurrentScore = score;

        s.HitByTraffic();

        Assert.Equal(30 + score, store.GetInt("UserCash", 0));
        Assert.Equal(bestAfter, store.GetInt("BestScore", 0));
        Assert.Equal(bestAfter.ToString(), s.Run.BestScoreText!.Value);
        Assert.Equal(score.ToString(), s.Run.CurrentScoreText!.Value);
        Assert.Equal(score > storedBest ? score.ToString() : "menu", s.Menu.BestScoreText.Value);
        Assert.Equal(" " + (30 + score), s.Run.TotalCashTextfailDialouge!.Value);
    }

    [Fact]
    public void ARunRevivedOnce_PaysBothScores()
    {
        var s = new TrafficScene();
        s.Store.SetInt("Diamond", 10);
        checkPosScript.CurrentScore = 7;
        s.HitByTraffic();
        s.Run.give3DiamondToReviveButtonClicked();
        s.TickSeconds(3.5f);
        // The score goes on from the first fail, so the 12 includes the earlier 7.
        checkPosScript.CurrentScore = 12;

        s.HitByTraffic();

        // Each fail pays the whole score reached, not the gain since the last one: 7 + 12 = 19.
        // The record takes only the higher of the two.
        Assert.Equal(19, s.Store.GetInt("UserCash", 0));
        Assert.Equal(12, s.Store.GetInt("BestScore", 0));
    }

    [Fact]
    public void AFail_StopsTheRunSounds_AndPlaysTheFailSound()
    {
        var s = new TrafficScene();
        var traffic = TrafficScene.Object("traffic")!.GetComponent<AudioSource>()!;
        var music = TrafficScene.Object("BGSound")!.GetComponent<AudioSource>()!;
        // Both must be playing beforehand, or their silence after the hit would prove nothing.
        Assert.True(traffic.IsPlaying && music.IsPlaying);

        s.HitByTraffic();

        Assert.False(traffic.IsPlaying);
        Assert.False(music.IsPlaying);
        Assert.True(TrafficScene.Object("Fail")!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
