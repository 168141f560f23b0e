using System.Diagnostics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.UI;
using Parkline.Game;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Game.Shell.Ads;

namespace Parkline.Bench;

/// <summary>
/// The shell's response times, headless (the cold start, in a fresh process and a window, is a start-up
/// benchmark): from a fresh loop on the loading scene until the game
/// scene's menu has run its first frame, a visit to the garage and back, and what a menu frame allocates.
/// </summary>
internal static class ShellBenchmarks
{
    private const float Frame = 1f / 60f;

    private static readonly GameOptions Options = new() { Ads = AdMode.Off };

    public static IEnumerable<Benchmark> All =>
    [
        new("startup.menu", "ms", StartupToMenu),
        new("garage.roundtrip", "ms", GarageRoundTrip),
        new("menu.alloc", "B/frame", MenuAllocation),
    ];

    // Median of later launches: the scenes' own building and first frames.
    private static double StartupToMenu()
    {
        TimeLaunch();
        var samples = new double[7];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = TimeLaunch();
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    private static double TimeLaunch()
    {
        var watch = Stopwatch.StartNew();
        Launch();
        return watch.Elapsed.TotalMilliseconds;
    }

    // The program's own registration: the loading scene, then the game scene with every level file.
    private static void Launch()
    {
        var loop = new GameLoop();
        loop.Scenes.Register(LoadingSceneBuilder.Index, "Loading", _ => LoadingSceneBuilder.Build());
        ParklineGame.Register(loop, Options);
        loop.Scenes.LoadNow(LoadingSceneBuilder.Index);
        for (var frame = 0; frame < 600; frame++)
        {
            loop.Tick(Frame);
            if (loop.Scenes.Active.BuildIndex == ParklineGame.GameSceneIndex
                && Script.FindObjectOfType<MainMenuScript>() is { MainMenuButtons.ActiveInHierarchy: true })
            {
                loop.Tick(Frame);
                return;
            }
        }
        throw new InvalidOperationException("The menu did not come up within 600 frames.");
    }

    private static double GarageRoundTrip()
    {
        var loop = OnTheMenu();
        var open = GameObject.Find("Garage")!.GetComponent<Button>()!;
        var back = FindBack();
        return Measure.MillisecondsPerCall(() =>
        {
            open.Click();
            loop.Tick(Frame);
            back ??= FindBack();
            back!.Click();
            loop.Tick(Frame);
        }, 200, warmupCalls: 50);
    }

    // The menu stays up for as long as the player looks at it: its frames must not feed the collector.
    private static double MenuAllocation()
    {
        var loop = OnTheMenu();
        return Measure.BytesPerCall(() => loop.Tick(Frame));
    }

    private static GameLoop OnTheMenu()
    {
        var loop = new GameLoop();
        ParklineGame.Register(loop, Options);
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(Frame);
        return loop;
    }

    private static Button? FindBack() => GameObject.Find("Back")?.GetComponent<Button>();
}
