/*
 * Checks what happens when script code throws inside the game loop. With Faults.Contain set, the
 * exception is logged and counted and the frame goes on; without it, the exception leaves Tick and
 * reaches the test. Build sets up a scene with a Faulty script that throws from one chosen
 * callback and a Witness that counts the frames which still reached LateUpdate. The theories run
 * the same set of callbacks through both modes.
 */
using System.Collections;
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.UI;
using Parkline.Testing.Physics;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Loop;

public sealed class ScriptFaultTests
{
    /// <summary>
    /// Selects where Faulty throws. The first four throw straight from the callback of that name;
    /// the last three need Start to schedule or register something that throws later.
    /// </summary>
    public enum Callback
    {
        Start,
        Update,
        LateUpdate,
        OnCollisionEnter,
        Routine,
        CallByName,
        Button,
    }

    [Theory]
    [InlineData(Callback.Start, "Faulty.Start")]
    [InlineData(Callback.Update, "Faulty.Update")]
    [InlineData(Callback.LateUpdate, "Faulty.LateUpdate")]
    [InlineData(Callback.OnCollisionEnter, "Faulty.OnCollisionEnter")]
    [InlineData(Callback.Routine, "Faulty.Explode")]
    [InlineData(Callback.CallByName, "Faulty.Blow")]
    [InlineData(Callback.Button, "Faulty.OnClick")]
    public void AThrowingCallback_IsLoggedOnceWithObjectScriptAndStack_AndEveryFrameGoesOn(Callback callback, string named)
    {
        var (test, witness) = Build(callback);
        // Start runs in the first tick and not during Build, so setting this here is early enough
        // even for Callback.Start.
        test.Loop.Faults.Contain = true;

        test.Tick(5);

        // A single line is expected even where the callback throws in each of the five frames, as
        // Update does.
        var line = Assert.Single(test.Loop.Logs.Lines);
        Assert.Contains("'wrecker'", line);
        Assert.Contains(named, line);
        Assert.Contains("InvalidOperationException: boom", line);
        // Type.FullName joins a nested type with '+', while a stack trace prints '.', hence the
        // replacement.
        Assert.Contains($"at {typeof(Faulty).FullName!.Replace('+', '.')}", line);
        Assert.Equal(5, witness.LateUpdates);
        // The count depends on the callback: Start throws once, Update five times.
        Assert.InRange(test.Loop.Faults.Count, 1, 5);
    }

    [Theory]
    [InlineData(Callback.Start)]
    [InlineData(Callback.Update)]
    [InlineData(Callback.LateUpdate)]
    [InlineData(Callback.OnCollisionEnter)]
    [InlineData(Callback.Routine)]
    [InlineData(Callback.CallByName)]
    [InlineData(Callback.Button)]
    public void WithoutTheBarrier_AThrowingCallbackLeavesTheTick_SoATestFails(Callback callback)
    {
        var (test, _) = Build(callback);

        var error = Assert.Throws<InvalidOperationException>(() => test.Tick(5));

        Assert.Equal("boom", error.Message);
        // An exception that is not contained is not logged either; the caller is the one who sees
        // it.
        Assert.Empty(test.Loop.Logs.Lines);
    }

    [Fact]
    public void AFaultEveryFrame_IsCountedEachTime_ButLoggedOnce()
    {
        var (test, _) = Build(Callback.Update);
        test.Loop.Faults.Contain = true;

        test.Tick(30);

        Assert.Single(test.Loop.Logs.Lines);
        Assert.Equal(30, test.Loop.Faults.Count);
    }

    [Fact]
    public void AThrowingButtonHandler_DoesNotKeepTheNextHandlerFromRunning()
    {
        // This test never ticks, so the wrecker's Update does not run and the only exception comes
        // from the button's first handler.
        var (test, _) = Build(Callback.Update);
        test.Loop.Faults.Contain = true;
        var button = new GameObject("Play").AddComponent<Button>();
        var later = 0;
        button.OnClick.Add(() => throw new InvalidOperationException("first"));
        button.OnClick.Add(() => later++);

        button.Click();

        // Handlers are guarded one by one: a guard around the whole click would have left this at
        // 0.
        Assert.Equal(1, later);
        Assert.Contains(test.Loop.Logs.Lines, l => l.Contains("'Play'", StringComparison.Ordinal) && l.Contains("first", StringComparison.Ordinal));
    }

    private static (TestScene Test, Witness Witness) Build(Callback callback)
    {
        Witness? witness = null;
        var test = new TestScene(_ =>
        {
            var wrecker = PhysicsScene.Box("wrecker", Vector3.Zero);
            PhysicsScene.Body(wrecker, kinematic: true);
            // Throws has to be set before the first tick, because Start reads it to decide what to
            // schedule.
            wrecker.AddComponent<Faulty>().Throws = callback;
            // The second box overlaps the first from the beginning, so OnCollisionEnter fires
            // although neither kinematic body is pushed.
            var other = PhysicsScene.Box("other", new Vector3(0.5f, 0f, 0f));
            PhysicsScene.Body(other, kinematic: true);
            witness = new GameObject("witness").AddComponent<Witness>();
        });
        return (test, witness!);
    }

    private sealed class Faulty : Script
    {
        public Callback Throws { get; set; }

        protected override void Start()
        {
            Throw(Callback.Start);
            if (Throws == Callback.Routine)
                StartCoroutine(Explode());
            // A delay of 0 still goes through the scheduler, so the exception arises in the loop's
            // delayed call and not in Start.
            if (Throws == Callback.CallByName)
                Invoke(nameof(Blow), 0f);
            if (Throws == Callback.Button)
                GameObject.AddComponent<Button>().OnClick.Add(Blow);
        }

        protected internal override void Update()
        {
            Throw(Callback.Update);
            // Start added the button, so it exists by the first Update. The log is expected to
            // name this fault "OnClick", after the event, although the handler is Blow.
            if (Throws == Callback.Button)
                GetComponent<Button>()!.Click();
        }

        protected internal override void LateUpdate() => Throw(Callback.LateUpdate);

        public override void OnCollisionEnter(Collision collision) => Throw(Callback.OnCollisionEnter);

        private IEnumerator Explode()
        {
            // Without this yield the exception would arise inside StartCoroutine, and so in Start,
            // instead of when the loop resumes the routine.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        private void Blow() => throw new InvalidOperationException("boom");

        private void Throw(Callback at)
        {
            if (Throws == at)
                throw new InvalidOperationException("boom");
        }
    }

    private sealed class Witness : Script
    {
        public int LateUpdates { get; private set; }

        protected internal override void LateUpdate() => LateUpdates++;
    }
}
