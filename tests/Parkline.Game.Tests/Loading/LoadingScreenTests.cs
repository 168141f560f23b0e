using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;

namespace Parkline.Game.Tests.Loading;

public class LoadingScreenTests
{
    [Fact]
    public void LoadingScreen_ShowsProgressUpToNinetyPercent_ThenFillsTheBarAndSwitches()
    {
        var loop = new GameLoop();
        loop.Scenes.Register(LoadingSceneBuilder.Index, "Loading", _ => LoadingSceneBuilder.Build());
        loop.Scenes.Register(LoadingScreen.GameSceneIndex, "Game", SlowGameScene);
        loop.Scenes.LoadNow(LoadingSceneBuilder.Index);
        // Fetched before the loop, because the last tick switches scenes and both are still read
        // after it.
        var counter = GameObject.Find("LoadingCanvas")!.GetComponent<LoadingScreen>()!.counter!;
        var slider = GameObject.Find("LoadingCanvas")!.GetComponent<LoadingScreen>()!.slider!;

        var labels = new List<string>();
        var fills = new List<float>();
        // The frame limit ends a load that never finishes; the scene check below then fails.
        for (var frame = 0; frame < 30 && loop.Scenes.Active.BuildIndex == LoadingSceneBuilder.Index; frame++)
        {
            loop.Tick(1f / 60f);
            labels.Add(counter.Value);
            fills.Add(slider.FillAmount);
        }

        Assert.Equal(LoadingScreen.GameSceneIndex, loop.Scenes.Active.BuildIndex);
        Assert.NotNull(GameObject.Find("game ground"));
        Assert.Contains("90%", labels);
        Assert.All(labels, label => Assert.Matches(@"^\d+%$", label));
        // The label stops at 90 even though the bar ends full.
        Assert.All(labels, label => Assert.InRange(int.Parse(label.TrimEnd('%')), 0, 90));
        Assert.Equal(1f, fills[^1]);
        Assert.True(labels.Distinct().Count() >= 3, "the percentage should climb in steps while the scene builds");
    }

    private static IEnumerable<float> SlowGameScene(Scene scene)
    {
        // Reports 0.2, 0.4, 0.6 and 0.8. The object is made only when the builder is resumed after
        // the last yield, so finding it proves the build ran to its end.
        for (var i = 1; i <= 4; i++)
            yield return i / 5f;
        new GameObject("game ground");
    }
}
