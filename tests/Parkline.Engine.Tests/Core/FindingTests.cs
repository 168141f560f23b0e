namespace Parkline.Engine.Tests;

public class FindingTests
{
    [Fact]
    public void FindObjectsOfType_IncludesDisabledScripts_ButNotInactiveObjects()
    {
        _ = new TestScene(_ =>
        {
            new GameObject("on").AddComponent<Recorder>();
            new GameObject("disabled").AddComponent<Recorder>().Enabled = false;
            var parent = new GameObject("parent");
            new GameObject("under inactive", parent.Transform).AddComponent<Recorder>();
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

        hidden!.SetActive(true);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Car1").Length);
        Assert.Null(GameObject.FindWithTag("Nothing"));
    }
}
