/*
 * Pins down which objects the static lookups by type, name and tag return, and in what order. Each
 * test builds a small scene through TestScene, which the static calls then search, so some tests
 * discard the TestScene itself. Later steps rename, retag, deactivate, destroy or reload, then
 * search again to show that the answers follow the change. Destruction and its effect on a search
 * are only checked after a tick.
 */
using Parkline.Engine.Core;
using Parkline.Testing.Scenes;
namespace Parkline.Engine.Tests.Core;

public class FindingTests
{
    [Fact]
    public void FindObjectsOfType_IncludesDisabledScripts_ButNotInactiveObjects()
    {
        _ = new TestScene(_ =>
        {
            new GameObject("on").AddComponent<Recorder>();
            // Disabling the script leaves its object active, so the search still finds it.
            new GameObject("disabled").AddComponent<Recorder>().Enabled = false;
            var parent = new GameObject("parent");
            new GameObject("under inactive", parent.Transform).AddComponent<Recorder>();
            // Only the parent is switched off, yet the recorder on the child drops out: being
            // active depends on the ancestors too.
            parent.SetActive(false);
        });

        var found = Script.FindObjectsOfType<Recorder>().Select(r => r.Name).ToArray();

        Assert.Equal(["on", "disabled"], found);
        Assert.Equal("on", Script.FindObjectOfType<Recorder>()?.Name);
    }

    [Fact]
    public void FindByNameAndTag_SeeOnlyActiveObjects()
    {
        GameObject? hidden = null;
        _ = new TestScene(_ =>
        {
            new GameObject("Player 1") { Tag = "Car1" };
            hidden = new GameObject("Player 2") { Tag = "Car1" };
            hidden.SetActive(false);
        });

        Assert.NotNull(GameObject.Find("Player 1"));
        Assert.Null(GameObject.Find("Player 2"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Car1"));

        // Activating the object makes it findable again with the tag it was given earlier.
        hidden!.SetActive(true);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Car1").Length);
        Assert.Null(GameObject.FindWithTag("Nothing"));
    }

    [Fact]
    public void FindByName_FollowsRenames_AndKeepsCreationOrder()
    {
        GameObject? older = null;
        GameObject? newer = null;
        var test = new TestScene(_ =>
        {
            older = new GameObject("Crash");
            newer = new GameObject("Click");
        });

        older!.Name = "Click";
        Assert.Null(GameObject.Find("Crash"));
        // Two objects of one name: the first made is the one found, whichever was renamed last.
        Assert.Same(older, GameObject.Find("Click"));

        // With the older object inactive, the search moves on to the next active one of that name.
        older.SetActive(false);
        Assert.Same(newer, GameObject.Find("Click"));

        Script.Destroy(newer!);
        test.Tick();
        Assert.Null(GameObject.Find("Click"));
        // The older object is missing from the name search only because it is inactive; the
        // scene's own list still holds it.
        Assert.Same(older, test.Scene.Objects.Single(o => o.Name == "Click"));
    }

    [Fact]
    public void FindByTag_FollowsRetags_NewObjectsAndDestroyedOnes()
    {
        var test = new TestScene(_ => new GameObject("Player 1") { Tag = "Car1" });
        // Made after the scene was built, so the tag lookup has to take in late arrivals, placed
        // after the earlier object.
        var spawned = new GameObject("Player 2") { Tag = "Car1" };

        Assert.Equal(["Player 1", "Player 2"], GameObject.FindGameObjectsWithTag("Car1").Select(o => o.Name));

        // A retag has to take the object out of the old tag's results as well as add it to the new
        // one's.
        GameObject.Find("Player 1")!.Tag = "Car2";
        Assert.Same(spawned, GameObject.FindWithTag("Car1"));
        Assert.Equal("Player 1", GameObject.FindWithTag("Car2")?.Name);

        Script.Destroy(spawned);
        test.Tick();
        Assert.Empty(GameObject.FindGameObjectsWithTag("Car1"));
    }

    [Fact]
    public void AReloadedScene_FindsOnlyItsOwnObjects()
    {
        var builds = 0;
        // The counter gives each build its own name, so a leftover from the first build would show
        // up as "Built 1".
        var test = new TestScene(_ => new GameObject("Built " + ++builds) { Tag = "Built" });

        test.Reload();

        Assert.Null(GameObject.Find("Built 1"));
        Assert.Equal(["Built 2"], GameObject.FindGameObjectsWithTag("Built").Select(o => o.Name));
    }
}
