/*
 * Exercises delayed calls by name and coroutines on a clock that the tests advance by hand. Each
 * test creates its script while the TestScene is built, schedules work on it, ticks the loop and
 * then reads the strings the script has logged, so both order and timing are judged from that log.
 * Stepper supplies the routines, which log on either side of each yield. The delay and the
 * one-second wait run on scaled game time, which is why setting the time scale to 0 must freeze
 * them.
 */
using System.Collections;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Tests.Core;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Loop;

public class SchedulingTests
{
    [Fact]
    public void Invoke_RunsAfterItsDelayOnGameTime_AndHoldsWhileTimeScaleIsZero()
    {
        Recorder? recorder = null;
        var test = new TestScene(_ => recorder = new GameObject("a").AddComponent<Recorder>());
        recorder!.Invoke(nameof(Recorder.Ping), 0.5f);

        test.TickSeconds(0.25f);
        test.Loop.Time.TimeScale = 0f;
        test.TickSeconds(5f);
        Assert.DoesNotContain(recorder.Journal, line => line.StartsWith("r.Ping"));

        test.Loop.Time.TimeScale = 1f;
        // Only scaled time counts: 0.25 s before the pause plus 0.3 s after it makes 0.55 s, past
        // the 0.5 s delay. The 5 s ticked at scale 0 add nothing.
        test.TickSeconds(0.3f);
        Assert.Single(recorder.Journal, line => line.StartsWith("r.Ping"));
    }

    [Fact]
    public void Invoke_StillFiresWhileItsScriptIsDisabled_ButNotAfterDestroy()
    {
        Recorder? kept = null;
        Recorder? doomed = null;
        var test = new TestScene(_ =>
        {
            kept = new GameObject("kept").AddComponent<Recorder>();
            doomed = new GameObject("doomed").AddComponent<Recorder>();
        });
        kept!.Invoke(nameof(Recorder.Ping), 0.1f);
        doomed!.Invoke(nameof(Recorder.Ping), 0.1f);
        kept.Enabled = false;
        Script.Destroy(doomed.GameObject);

        // Both calls were due at 0.1 s, so after 0.2 s a missing entry means a cancelled call, not
        // a late one.
        test.TickSeconds(0.2f);

        Assert.Contains(kept.Journal, line => line.StartsWith("r.Ping"));
        Assert.DoesNotContain(doomed.Journal, line => line.StartsWith("r.Ping"));
    }

    [Fact]
    public void Routine_WaitsFramesSecondsAndEndOfFrame_AndStandsStillAtTimeScaleZero()
    {
        Stepper? stepper = null;
        var test = new TestScene(_ => stepper = new GameObject("s").AddComponent<Stepper>());
        stepper!.StartCoroutine(stepper.Run());
        // StartCoroutine runs the routine up to its first yield at once, so "begin" is logged
        // before any tick.
        Assert.Equal(["begin"], stepper.Log);

        test.Tick();
        // One tick resumes the routine after the null yield and again at the end of that same
        // frame.
        Assert.Equal(["begin", "next frame", "end of frame"], stepper.Log);

        test.Loop.Time.TimeScale = 0f;
        test.TickSeconds(2f);
        Assert.Equal(3, stepper.Log.Count);

        test.Loop.Time.TimeScale = 1f;
        // The wait is checked from both sides: at 0.95 s it must still hold, at 1.05 s it must be
        // over.
        test.TickSeconds(0.95f);
        Assert.Equal(3, stepper.Log.Count);
        test.TickSeconds(0.1f);
        Assert.Equal(["begin", "next frame", "end of frame", "after 1 s"], stepper.Log);
    }

    [Fact]
    public void Routine_EndsWhenItsObjectIsDeactivated()
    {
        Stepper? stepper = null;
        var test = new TestScene(_ => stepper = new GameObject("s").AddComponent<Stepper>());
        stepper!.StartCoroutine(stepper.Run());
        stepper.GameObject.SetActive(false);
        // Reactivating must not revive the routine; the 2 s that follow would be enough for it to
        // log everything.
        stepper.GameObject.SetActive(true);

        test.TickSeconds(2f);

        Assert.Equal(["begin"], stepper.Log);
    }

    [Fact]
    public void Routine_YieldingAnotherRoutine_GoesOnWhenThatOneEnds()
    {
        Stepper? stepper = null;
        var test = new TestScene(_ => stepper = new GameObject("s").AddComponent<Stepper>());
        stepper!.StartCoroutine(stepper.Outer());

        test.TickSeconds(1.1f);

        Assert.Equal(["outer", "begin", "next frame", "end of frame", "after 1 s", "outer done"], stepper.Log);
    }

    private sealed class Stepper : Script
    {
        public List<string> Log { get; } = [];

        public IEnumerator Run()
        {
            Log.Add("begin");
            yield return null;
            Log.Add("next frame");
            yield return WaitForEndOfFrame.Instance;
            Log.Add("end of frame");
            yield return new WaitForSeconds(1f);
            Log.Add("after 1 s");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer");
            // Yields the bare enumerator without calling StartCoroutine, so the scheduler itself
            // has to run it to its end before resuming here.
            yield return Run();
            Log.Add("outer done");
        }
    }
}
