/*
 * Checks scene reloads, background loads and the moment a loaded scene's scripts wake. The reload
 * test uses TestScene; the others drive a GameLoop by hand: register scenes by number, load the
 * first at once, start the second in the background, then call Tick until it is allowed to take
 * over.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
using Parkline.Engine.Tests.Core;
using Parkline.Testing.Scenes;
namespace Parkline.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Belongs to no scene object, so a reload must leave it alone.
    /// </summary>
    private static int survivingStatic;

    [Fact]
    public void Reload_DestroysTheObjectsAndKeepsStatics()
    {
        var journal = new List<string>();
        var builds = 0;
        var test = new TestScene(_ =>
        {
            builds++;
            new GameObject("thing").AddComponent<Recorder>().Journal = journal;
        });
        var first = GameObject.Find("thing");
        survivingStatic = 42;

        test.Reload();

        Assert.Equal(2, builds);
        // The old reference still points to an object, but one marked as destroyed, and a search
        // by name now finds the new one.
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, GameObject.Find("thing"));
        Assert.Contains("r.OnDestroy", journal);
        Assert.Equal(42, survivingStatic);
    }

    [Fact]
    public void BackgroundLoad_HoldsAtExactlyPointNine_UntilActivationIsAllowed()
    {
        var loop = new GameLoop();
        loop.Scenes.Register(0, "loading", _ => new GameObject("loader"));
        loop.Scenes.Register(1, "game", BuildInSteps);
        loop.Scenes.LoadNow(0);

        var load = loop.Scenes.LoadSceneAsync(1);
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        // Ten ticks outlast the four build steps, so the load is waiting for permission by the
        // end.
        for (var i = 0; i < 10; i++)
        {
            loop.Tick(1f / 60f);
            seen.Add(load.Progress);
        }

        Assert.Equal(0.9f, load.Progress);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.False(load.IsDone);
        Assert.Equal("loading", loop.Scenes.Active.Name);
        // The object is not found by name while its scene waits in the background.
        Assert.Null(GameObject.Find("built"));

        load.AllowSceneActivation = true;
        // A single tick must finish the load, swap the scenes and remove the old one's objects.
        loop.Tick(1f / 60f);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("game", loop.Scenes.Active.Name);
        Assert.NotNull(GameObject.Find("built"));
        Assert.Null(GameObject.Find("loader"));
    }

    [Fact]
    public void BackgroundScene_WakesItsScriptsOnlyWhenItBecomesTheRunningScene()
    {
        var journal = new List<string>();
        var loop = new GameLoop();
        loop.Scenes.Register(0, "loading", _ => { });
        loop.Scenes.Register(1, "game", _ => new GameObject("built").AddComponent<Recorder>().Journal = journal);
        loop.Scenes.LoadNow(0);
        var load = loop.Scenes.LoadSceneAsync(1);
        load.AllowSceneActivation = false;
        for (var i = 0; i < 3; i++)
            loop.Tick(1f / 60f);
        Assert.Empty(journal);

        load.AllowSceneActivation = true;
        // Two ticks give one Update, because the new scene doesn't get a full frame in both.
        loop.Tick(1f / 60f);
        loop.Tick(1f / 60f);

        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
    }

    /// <summary>
    /// Reports 0.25, 0.5, 0.75 and 1 as it builds. The test sees at most 0.9 of this until
    /// activation. "built" is made last, so finding it shows that the whole build ran.
    /// </summary>
    private static IEnumerable<float> BuildInSteps(Scene scene)
    {
        for (var i = 0; i < 4; i++)
        {
            new GameObject(i == 3 ? "built" : $"part {i}");
            yield return (i + 1) / 4f;
        }
    }
}
