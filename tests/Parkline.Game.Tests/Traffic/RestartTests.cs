/*
 * Checks what a restart or a return home resets, what it keeps and what the next run then finds,
 * together with the level count, the chosen vehicle and the camera views. The first test dirties
 * as much of the run as it can before resetting it, because a value still at its start would pass
 * unnoticed. Run state goes back to its beginning, while diamonds and cash stay in the settings
 * store. After a reset the menu has the screen, so the tests that play on call Enter first.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Game.Scenes;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class RestartTests
{
    /// <summary>
    /// Both buttons must leave the same state behind, so one set of checks serves the two.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartAndHome_PutTheRunBackAtItsStart_AndHandTheScreenToTheMenu(bool home)
    {
        var s = new TrafficScene();
        for (var leg = 0; leg < 3; leg++)
            s.DriveLeg();
        // Entering the first zone changes the traffic wave, which gives the reset of the traffic
        // levels and their index something to undo.
        TrafficWaveTests.EnterTrafficZone(s, 0);
        s.HitByTraffic();
        var collected = s.Run.myDiamondScripts.Count(d => !d.GameObject.ActiveSelf);
        // The old waypoint object is kept for comparison: the restart has to destroy it and give
        // the bus a new one.
        var oldWaypoints = s.Bus.Targets!;
        var carsPos = s.Run.carsPos!;
        var diamonds = s.Store.GetInt("Diamond", 0);
        var cash = s.Store.GetInt("UserCash", 0);
        // Without at least one diamond taken on the way, the check that they all come back would
        // be empty.
        Assert.True(collected > 0);

        if (home)
            s.Run.HomebuttonClicked();
        else
            s.Run.RestartBtnClicked();
        s.Tick();

        Assert.False(s.IsShown("failDialouge"));
        Assert.False(s.IsShown("ReviveDialouge"));
        Assert.Equal(0, checkPosScript.CurrentScore);
        Assert.Equal("0", Script.FindObjectOfType<checkPosScript>()!.CurrentScoreText!.Value);
        Assert.All(s.Run.myDiamondScripts, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.Equal(carsPos.Position, s.Bus.Transform.Position);
        Assert.Equal(carsPos.Rotation, s.Bus.Transform.Rotation);
        Assert.True(s.Run.Level1Traffic!.ActiveSelf);
        Assert.False(s.Run.Level2Traffic!.ActiveSelf);
        Assert.False(s.Run.Level3Traffic!.ActiveSelf);
        // The waypoint index goes back to -1, not 0, because a tap moves it on before driving: the
        // first tap must lead to waypoint 0.
        Assert.Equal((-1, 0, 0, 2), (CarClass.i, CarClass.j, TrafficStartScript.index, GamePlayHandler.level3index));
        Assert.True(oldWaypoints.IsDestroyed);
        Assert.NotSame(oldWaypoints, s.Bus.Targets);
        Assert.Equal(0f, s.Run.ProgresssBar!.FillAmount);
        // The two bars rest at opposite ends: progress starts empty, the revive countdown starts
        // full.
        Assert.Equal(1f, s.Run.watchFillBar!.FillAmount);
        Assert.All(s.Run.MySplineMove, m => Assert.False(m.IsPaused));
        Assert.All(s.Run.myEnemyScript, e => Assert.True(e.Enabled));
        // Compared with the amounts noted after the crash, so the reset neither pays the score
        // again nor takes anything away.
        Assert.Equal((diamonds, cash), (s.Store.GetInt("Diamond", 0), s.Store.GetInt("UserCash", 0)));

        Assert.True(s.Menu.Enabled);
        Assert.True(s.IsShown("MainMenuButtons"));
        Assert.False(s.IsShown("GamePlayButtons"));
        Assert.False(s.Set.Entry.InRun);
        Assert.False(s.IsShown(TrafficSetBuilder.HudName));
        Assert.True(s.IsShown("Main Camera"));
    }

    [Fact]
    public void AfterARestart_TheNextRunStartsFromTheFirstWaypoint()
    {
        var s = new TrafficScene();
        s.DriveLeg();
        s.DriveLeg();
        s.HitByTraffic();
        s.Run.RestartBtnClicked();
        s.Tick();

        s.Enter();
        s.DriveLeg();

        // One leg gives a score of 1, where the two legs of the earlier run would have made it 3.
        Assert.Equal(1, checkPosScript.CurrentScore);
        Assert.Equal(0, CarClass.i);
        Assert.Same(s.Bus.Targets!.Transform.GetChild(0), s.Bus.endMarker);
        Assert.True(s.IsShown(TrafficSetBuilder.HudName));
        Assert.False(s.IsShown("Main Camera"));
    }

    [Fact]
    public void AfterARestart_TheSecondTrafficZoneShowsTheLevelThreeItHolds_WithoutLoading()
    {
        var s = new TrafficScene();
        var held = s.Run.Level3Traffic;
        s.Run.RestartBtnClicked();
        s.Tick();
        s.Enter();

        // The zones are entered in order, since the second is the one that brings up level three.
        TrafficWaveTests.EnterTrafficZone(s, 0);
        TrafficWaveTests.EnterTrafficZone(s, 1);

        // The object noted before the restart must be the one shown, not a fresh copy.
        Assert.Same(held, s.Run.Level3Traffic);
        Assert.True(held!.ActiveSelf);
        Assert.Equal(0, s.LogCount("helloooooooooooooo"));
    }

    /// <summary>
    /// The steps from 19 to 20 and from 20 to 21 show that the count goes straight on past twenty.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(19, 20)]
    [InlineData(20, 21)]
    public void ContinuingACompletedLevel_AdvancesLevelsWithoutAWrap(int stored, int after)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Levels", stored);
        var s = new TrafficScene(store);
        Assert.Equal(stored.ToString(), s.Run.LevelCurrent!.Value);
        // The dialog and a partly filled bar are set up by hand, so the click has something to
        // close and to empty.
        s.Run.CompleteDialouge!.SetActive(true);
        s.Run.ProgresssBar!.FillAmount = 0.6f;

        s.Run.CompleteresumeButtonClicked();

        Assert.Equal(after, store.GetInt("Levels", 0));
        Assert.Equal(after.ToString(), s.Run.LevelCurrent.Value);
        // The next level is always one ahead of the current: a stored 19 becomes 20 and 21 on the
        // two labels.
        Assert.Equal((after + 1).ToString(), s.Run.LevelNext!.Value);
        Assert.False(s.IsShown("CompleteDialouge"));
        Assert.Equal(0f, s.Run.ProgresssBar.FillAmount);
    }

    [Fact]
    public void TheRun_ShowsTheChosenVehicleBodyOnly()
    {
        var store = new MemorySettingsStore();
        store.SetInt("SelectedBus", 3);
        var s = new TrafficScene(store);

        // The stored number is an index from 0, so 3 picks the fourth of the ten bodies.
        Assert.Equal([false, false, false, true, false, false, false, false, false, false], s.Run.myCars.Select(c => c.ActiveSelf));
        Assert.Same(s.Run.myCars[3].GetComponent<MeshRenderer>(), s.Run.currentCar);
    }

    [Fact]
    public void TheCameraControl_TogglesTheViews_AndTwicePutsTheFirstBack()
    {
        var s = new TrafficScene();

        s.Run.CameraButtonClicked();
        // The second view shortens the shadow distance to 15 and turns fog on; going back must
        // restore both, to 60 and no fog, and not just swap the cameras.
        Assert.Equal((false, true, 15f, true), (s.Run.Firstcam!.ActiveSelf, s.Run.Secondcam!.ActiveSelf, QualitySettings.ShadowDistance, RenderSettings.Fog));

        s.Run.CameraButtonClicked();
        Assert.Equal((true, false, 60f, false), (s.Run.Firstcam.ActiveSelf, s.Run.Secondcam.ActiveSelf, QualitySettings.ShadowDistance, RenderSettings.Fog));
        Assert.Same(s.Run.Firstcam.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void BeforeTheRunIsEntered_NothingOfItWakes()
    {
        // Built but not entered: the world stays inactive through thirty frames, so its scripts
        // cannot be found and no traffic is counted.
        var s = new TrafficScene(enter: false);
        s.Tick(30);

        Assert.False(s.Set.World.ActiveSelf);
        Assert.Null(Script.FindObjectOfType<GamePlayHandler>());
        Assert.Equal(0, s.Run.Level1TrafficCount);
        Assert.True(s.IsShown("Main Camera"));
    }
}
