/*
 * Fixes the order in which a scene calls its scripts' lifecycle methods, from waking to
 * destruction. Recorder components write each call into a list that the test hands them, and the
 * test compares the whole list, so a missing, extra or misplaced call fails. Building the
 * TestScene already wakes active objects; Start and the updates need a Tick. Switching objects or
 * scripts on and off, destroying and instantiating are then tried on top of that basic order.
 */
using Parkline.Engine.Core;
using Parkline.Testing.Scenes;
namespace Parkline.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneStart_WakesEveryScript_ThenStartsBeforeFirstUpdate()
    {
        var journal = new List<string>();
        var test = new TestScene(_ =>
        {
            // The journal is assigned after AddComponent and still catches Awake, since waking
            // waits until the build callback is done.
            new GameObject("a").AddComponent<Recorder>().Journal = journal;
        });
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        test.Tick(2);

        // Start comes once, before the first Update; the second frame has only the two updates.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void ExecutionOrder_RunsLowerOrderFirst_WhateverTheCreationOrder()
    {
        var journal = new List<string>();
        var test = new TestScene(_ =>
        {
            new GameObject("late").AddComponent<Recorder>().Journal = journal;
            var early = new GameObject("early").AddComponent<EarlyRecorder>();
            early.Journal = journal;
            early.Label = "e";
        });
        test.Tick();

        // Awake and OnEnable run as a pair for one script before the next script wakes. Start,
        // Update and LateUpdate each go through both scripts before the next stage begins. The
        // early recorder leads each time, though it was created second.
        Assert.Equal(["e.Awake", "e.OnEnable", "r.Awake", "r.OnEnable", "e.Start", "r.Start", "e.Update", "r.Update", "e.LateUpdate", "r.LateUpdate"], journal);
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated_AndEnableRunsOnEveryActivation()
    {
        var journal = new List<string>();
        GameObject? holder = null;
        var test = new TestScene(_ =>
        {
            holder = new GameObject("holder");
            holder.SetActive(false);
            new GameObject("child", holder.Transform).AddComponent<Recorder>().Journal = journal;
        });
        test.Tick();
        Assert.Empty(journal);

        holder!.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);

        // The calls arrive inside SetActive, without a tick. Awake appears once and OnEnable
        // twice; there is no Start because no frame has run since the activation.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable"], journal);
    }

    [Fact]
    public void DisabledScript_IsAwokenButNeverStarted_UntilEnabled()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        var test = new TestScene(_ =>
        {
            recorder = new GameObject("a").AddComponent<Recorder>();
            recorder.Journal = journal;
            recorder.Enabled = false;
        });
        test.Tick(3);
        // Disabling the script holds back OnEnable, Start and the updates, but not Awake, which
        // depends on the object being active.
        Assert.Equal(["r.Awake"], journal);

        recorder!.Enabled = true;
        test.Tick();

        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AndRunsDisableThenDestroy()
    {
        var journal = new List<string>();
        GameObject? obj = null;
        var test = new TestScene(_ =>
        {
            obj = new GameObject("doomed");
            obj.AddComponent<Recorder>().Journal = journal;
        });
        test.Tick();
        // Drops the start-up calls, so the list below covers only the frame of the destruction.
        journal.Clear();

        Script.Destroy(obj!);
        // The object can still be found after Destroy, as it stays in the scene until the frame
        // ends.
        Assert.NotNull(GameObject.Find("doomed"));
        test.Tick();

        // The doomed script still gets its updates in that last frame, and is disabled before it
        // is destroyed.
        Assert.Equal(["r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], journal);
        Assert.Null(GameObject.Find("doomed"));
        Assert.True(obj!.IsDestroyed);
    }

    [Fact]
    public void Instantiate_WakesTheCopyWithItsFieldsBoundAndAtItsPose()
    {
        var journal = new List<string>();
        // The factory sets the journal after adding the component, and the pose comes from the
        // Instantiate call. Awake can log both only if it runs after the factory has returned and
        // the pose is applied.
        var template = new Prefab("probe", () =>
        {
            var copy = new GameObject("probe");
            copy.AddComponent<PoseProbe>().Journal = journal;
            return copy;
        });
        // An empty scene, there only so that the static Instantiate has somewhere to put the copy.
        _ = new TestScene(_ => { });

        Script.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);

        Assert.Equal(["awake at <1, 2, 3> with journal"], journal);
    }

    private sealed class PoseProbe : Script
    {
        public List<string>? Journal { get; set; }

        /// <summary>
        /// Without a journal nothing is logged, so waking too early would show as an empty list.
        /// </summary>
        protected override void Awake() => Journal?.Add($"awake at {Transform.Position} with journal");
    }
}
