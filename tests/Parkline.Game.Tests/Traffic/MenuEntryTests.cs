/*
 * Builds the game scene through GameSceneBuilder, clicks the menu's bus button and checks that the
 * menu gives way to the run's first camera. Static run state is reset and the ad services are
 * registered before the scene loads, since its objects come up during the load.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Game.Shell.Ads;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Traffic;

public class MenuEntryTests
{
    [Fact]
    public void BusRunButton_OnTheRealMenu_HandsControlToTheTrafficRun()
    {
        TrafficScene.ResetStatics();
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", scene => GameSceneBuilder.BuildInSteps(scene, new GameOptions { Ads = AdMode.Off }));
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        // One frame lets the menu start before its button is looked up and clicked.
        loop.Tick(TrafficScene.Frame);
        var menu = Script.FindObjectOfType<MainMenuScript>()!;

        GameObject.Find("Bus run")!.GetComponent<Button>()!.Click();
        // The handover gets ten frames to complete before it is checked.
        for (var f = 0; f < 10; f++)
            loop.Tick(TrafficScene.Frame);

        Assert.False(menu.Enabled);
        Assert.Null(GameObject.Find("MainMenuButtons"));
        Assert.Same(Script.FindObjectOfType<GamePlayHandler>()!.Firstcam!.GetComponent<Camera>(), Camera.Main);
    }
}
