using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;
using Parkline.Game.Traffic;

namespace Parkline.Bench;

/// <summary>
/// Per-event lookups on the real game scene: a sound found by its object's name, as a button press
/// does (an object made early) and as a diamond pickup in the bus run does (one made late).
/// </summary>
internal static class SceneBenchmarks
{
    public static IEnumerable<Benchmark> All =>
    [
        new("scene.find-by-name.click", "us", () => Measure.MillisecondsPerCall(Finder(SceneSounds.ButtonClick, inBusRun: false), 20000) * 1000.0),
        new("scene.find-by-name.diamond", "us", () => Measure.MillisecondsPerCall(Finder(TrafficSounds.Diamond, inBusRun: true), 20000) * 1000.0),
        new("scene.find-by-name.alloc", "B/call", () => Measure.BytesPerCall(Finder(TrafficSounds.Diamond, inBusRun: true))),
    ];

    private static Action Finder(string name, bool inBusRun)
    {
        var loop = new GameLoop();
        var ads = new NoAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        ParklineGame.Register(loop, new GameOptions { Ads = AdMode.Off });
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(1f / 60f);
        if (inBusRun)
        {
            // The run's objects are switched on once it is entered from the menu.
            GameObject.Find("Bus run")!.GetComponent<Button>()!.Click();
            for (var frame = 0; frame < 30; frame++)
                loop.Tick(1f / 60f);
        }
        return () =>
        {
            if (GameObject.Find(name) is null)
                throw new InvalidOperationException($"No '{name}' in the game scene.");
        };
    }
}
