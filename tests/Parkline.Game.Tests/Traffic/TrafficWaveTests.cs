/*
 * Checks how traffic is brought onto the road: a wave switches on a group's cars one per frame,
 * and the bus entering a traffic zone replaces one level's traffic with the next. The wave test
 * runs a GamePlayHandler alone in a BareScene to count frames exactly; the others use a full
 * TrafficScene and tick 30 frames first, so that the groups are prepared before a zone is entered.
 * Progress is kept partly in statics such as TrafficStartScript.index and
 * GamePlayHandler.level3index.
 */
using Parkline.Engine.Core;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class TrafficWaveTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void AWave_SwitchesOnAllButTheLastChild_OnePerFrame_ThenRunsItsFinalStep(int children)
    {
        // BareScene is set up without a TrafficScene, so values left in the statics by earlier
        // tests are cleared here.
        TrafficScene.ResetStatics();
        GamePlayHandler run = null!;
        GameObject group = null!;
        GameObject tap = null!;
        var scene = new BareScene(_ =>
        {
            group = new GameObject("Level1Traffic");
            // The cars start switched off, so the count below shows what the wave itself has
            // switched on.
            for (var c = 0; c < children; c++)
                new GameObject("Car " + c, group.Transform).SetActive(false);
            tap = new GameObject("tapToStart");
            run = new GameObject("Run").AddComponent<GamePlayHandler>();
            run.Level1Traffic = group;
            run.tapToStart = tap;
        });

        // With 4 children, frames 1 to 3 switch on one car each and the fourth runs the final
        // step, which hides tapToStart. With 0 or 1 the loop is skipped and the first frame is
        // already the final one.
        for (var frame = 1; frame < children; frame++)
        {
            scene.Tick();
            Assert.Equal(frame, ActiveChildren(group));
            Assert.True(tap.ActiveSelf);
        }
        scene.Tick();

        Assert.Equal(Math.Max(children - 1, 0), ActiveChildren(group));
        Assert.False(tap.ActiveSelf);
        Assert.True(children == 0 || !group.Transform.GetChild(children - 1).GameObject.ActiveSelf);
    }

    [Fact]
    public void LevelTwo_IsPreparedFromItsTemplate_ThenHidden_AndTheFirstTrafficZoneShowsIt()
    {
        var s = new TrafficScene();
        s.Tick(30);
        var level2 = s.Run.Level2Traffic!;

        Assert.False(level2.ActiveSelf);
        Assert.NotSame(s.Set.World.Transform.Find("Level2Traffic")!.GameObject, level2);
        // ActiveSelf is each car's own flag, so the cars count as on although their group is
        // hidden.
        Assert.Equal(level2.Transform.ChildCount - 1, Enumerable.Range(0, level2.Transform.ChildCount).Count(c => level2.Transform.GetChild(c).GameObject.ActiveSelf));
        Assert.Contains(s.Run.myEnemyScript, e => e.Transform.Parent == level2.Transform);

        EnterTrafficZone(s, 0);

        Assert.True(level2.ActiveSelf);
        Assert.False(s.Run.Level1Traffic!.ActiveSelf);
        Assert.Equal(1, TrafficStartScript.index);
    }

    [Fact]
    public void TheSecondTrafficZone_LoadsLevelThreeOnce_AndLaterEntriesOnlySwitch()
    {
        var s = new TrafficScene();
        s.Tick(30);
        var sceneLevel3 = s.Run.Level3Traffic;
        EnterTrafficZone(s, 0);

        EnterTrafficZone(s, 1);
        s.Tick(30);

        var loaded = s.Run.Level3Traffic!;
        Assert.NotSame(sceneLevel3, loaded);
        Assert.Equal(1, s.LogCount("helloooooooooooooo"));
        Assert.Equal(2, GamePlayHandler.level3index);
        Assert.False(s.Run.Level2Traffic!.ActiveSelf);
        Assert.Equal(loaded.Transform.ChildCount - 1, s.Run.Level3TrafficCount);
        Assert.Contains(s.Run.MySplineMove, m => m.Transform.Parent == loaded.Transform);

        // Level two is switched on by hand so that the second entry has something to switch off.
        // The loaded group and the log count must stay as they were.
        s.Run.Level2Traffic.SetActive(true);
        EnterTrafficZone(s, 1);

        Assert.Same(loaded, s.Run.Level3Traffic);
        Assert.Equal(1, s.LogCount("helloooooooooooooo"));
        Assert.False(s.Run.Level2Traffic.ActiveSelf);
        Assert.True(loaded.ActiveSelf);
    }

    [Fact]
    public void TrafficCars_DriveTheirSplines_OnGameTime()
    {
        var s = new TrafficScene();
        s.Tick(10);
        var mover = s.Run.MySplineMove.First(m => m.GameObject.ActiveInHierarchy);
        var before = mover.Transform.Position;

        s.TickSeconds(1f);

        // Measures the straight distance after one second, so it should be close to Speed; the 10
        // percent allows for frame steps and slight bends.
        Assert.InRange((mover.Transform.Position - before).Length(), mover.Speed * 0.9f, mover.Speed * 1.1f);
    }

    internal static void EnterTrafficZone(TrafficScene s, int which)
    {
        var zone = Script.FindObjectsOfType<TrafficStartScript>()[which];
        s.Bus.Transform.Position = zone.Transform.Position;
        s.Tick(2);
        // Moves the bus 20 m back out of the zone, so that a later call counts as a new entry. The
        // zone is picked by its place in the search result.
        s.Bus.Transform.Position = zone.Transform.Position + new System.Numerics.Vector3(0f, 0f, 20f);
        s.Tick(2);
    }

    private static int ActiveChildren(GameObject group) =>
        Enumerable.Range(0, group.Transform.ChildCount).Count(c => group.Transform.GetChild(c).GameObject.ActiveSelf);
}
