/*
 * Checks that the R key sends the cars home only during play in a level. The parking cases drive a
 * level into a given state and press the key there; the other case builds the whole game scene and
 * presses it on the menu or in the traffic run. In both, the static resetValue shows whether the
 * key had any effect.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
using Parkline.Game.Shell.Ads;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Parking;
using Parkline.Testing.Game.Traffic;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Parking;

public class UndoKeyTests
{
    [Theory]
    [InlineData("play", true)]
    [InlineData("paused", false)]
    [InlineData("parked", false)]
    public void TheRKey_InALevel_ResetsTheCarsOnlyWhileTheUndoControlIsShown(string where, bool resets)
    {
        var game = ParkingGame.Start(Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)]));
        // The path ends inside the bay only for the parked case; the others stop short of it at z
        // = 1.
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, where == "parked" ? -3.2f : 1f)));
        if (where == "paused")
            game.Manager.pauseButtonClicked();
        // Waits for the undo control to go; in plain play it stays, and the loop runs its full 240
        // frames.
        for (var f = 0; f < 240 && GameObject.Find("UndoBtn") is not null; f++)
            game.Tick();
        // For the parked case this pins the moment between parking and the dialog, so the dialog
        // cannot be what blocks the key.
        Assert.False(game.Manager.GameCompleteDialouge!.ActiveSelf);

        Assert.Equal(resets, PressR(game.Loop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRKey_OnTheMenuAndInTheTrafficRun_DoesNothing(bool inTrafficRun)
    {
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", scene => GameSceneBuilder.BuildInSteps(scene, new GameOptions { Ads = AdMode.Off }));
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(TrafficScene.Frame);
        if (inTrafficRun)
            GameObject.Find("Bus run")!.GetComponent<Button>()!.Click();
        for (var f = 0; f < 30; f++)
            loop.Tick(TrafficScene.Frame);

        Assert.False(PressR(loop));
    }

    private static bool PressR(GameLoop loop)
    {
        // Cleared first, because an earlier drag or undo may have left it on.
        MovePlayerToStart.resetValue = false;
        loop.Input.PressKey(Key.R);
        loop.Tick(SolutionReplay.FrameTime);
        return MovePlayerToStart.resetValue;
    }
}
