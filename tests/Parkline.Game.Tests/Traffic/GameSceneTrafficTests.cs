/*
 * Builds the menu and the traffic set together in one scene of a real GameLoop and plays a whole
 * visit: enter, drive four legs, crash, go home. It follows the handover of the screen both ways
 * by comparing the main camera, the menu's buttons and the run's HUD before and after.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Scenes;
using Parkline.Testing.Game.Shell;
using Parkline.Testing.Game.Traffic;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Traffic;

public class GameSceneTrafficTests
{
    [Fact]
    public void FromTheMenu_IntoTheTrafficRun_ThroughAFail_AndHomeBackToTheMenu()
    {
        // This test makes its own loop instead of a TrafficScene, so it clears the static run
        // state itself before anything is built.
        TrafficScene.ResetStatics();
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        TrafficSet set = null!;
        MainMenuScript menu = null!;
        loop.Scenes.Register(1, "Game", scene =>
        {
            ParkingStandIn.Build();
            menu = MenuSetBuilder.Build(scene, TestAssets.Folder);
            set = TrafficSetBuilder.Build(scene, new TrafficSetContext());
        });
        loop.Scenes.LoadNow(1);
        void Tick(int frames)
        {
            for (var f = 0; f < frames; f++)
                loop.Tick(TrafficScene.Frame);
        }
        Tick(5);
        // Kept so that going home can be shown to bring back this very camera.
        var menuCamera = Camera.Main;

        set.Entry.Enter();
        Tick(30);
        Assert.False(menu.Enabled);
        Assert.Null(GameObject.Find("MainMenuButtons"));
        Assert.NotSame(menuCamera, Camera.Main);
        Assert.Same(set.Controller.Firstcam!.GetComponent<Camera>(), Camera.Main);

        var score = 0;
        for (var leg = 0; leg < 4; leg++)
        {
            set.TapControl.Click();
            // A leg ends when the score changes or the bus stops being on its way; 240 frames is
            // the limit, so a stuck bus fails the score check instead of hanging the test.
            for (var f = 0; f < 240 && checkPosScript.CurrentScore == score && CarClass.isTap; f++)
                Tick(1);
            score = checkPosScript.CurrentScore;
        }
        // At least four, because edge zones on the way can add points to those of the arrivals.
        Assert.True(score >= 4);

        var car = Script.FindObjectOfType<EnemyScript>()!;
        // Placing the bus on a traffic car makes the crash come from the contact itself, not from
        // a direct call.
        set.Bus.Transform.Position = car.Transform.Position;
        Tick(2);
        Assert.NotNull(GameObject.Find("failDialouge"));
        Assert.Equal(score, Settings.GetInt("UserCash", 0));

        set.Controller.HomebuttonClicked();
        Tick(2);
        Assert.True(menu.Enabled);
        Assert.NotNull(GameObject.Find("MainMenuButtons"));
        Assert.Same(menuCamera, Camera.Main);
        Assert.Null(GameObject.Find(TrafficSetBuilder.HudName));
    }
}
