using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Logging;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
namespace Parkline.Engine.Loop;

/// <summary>
/// The running game: clock, input, services, scenes and the frame. One frame, <see cref="Tick"/>, runs
/// in this order (the same ten steps as docs/ARCHITECTURE.md):
/// 1. the clock advances and the input snapshot is taken; UI presses go to their buttons;
/// 2. pending Start calls (execution order, then creation order);
/// 3. physics steps at its fixed rate on game time; contacts and triggers go to scripts after each step;
/// 4. Update of every enabled script (execution order, then creation order);
/// 5. navigation agents drive;
/// 6. calls by name (Invoke) that fell due, then coroutines;
/// 7. LateUpdate;
/// 8. renderers, trails and particles advance; the host draws (3D pass, UI, overlays, the F3 view);
/// 9. end-of-frame coroutines; destroys; a scene switch that is due and one step of a background scene load;
/// 10. the settings written during the frame go to storage, once.
/// Script callbacks run behind <see cref="Faults"/>.
/// All of it runs on the thread that calls Tick. Static facades (<see cref="Time"/>, <see cref="Input"/>)
/// read the loop that ticks on the calling thread.
/// </summary>
public sealed class GameLoop
{
    [ThreadStatic]
    private static GameLoop? running;

    private readonly TapStreak taps = new();
    private readonly List<Script> scripts = [];
    private readonly List<Script> frameScripts = [];
    private readonly List<Script> pendingStarts = [];
    private readonly List<Script> startBuffer = [];
    private readonly List<GameObject> pendingDestroys = [];
    private readonly List<GameObject> destroyBuffer = [];
    private readonly List<GameObject> doomed = [];
    private bool scriptsChanged;
    private long creationIds;
    private float physicsBacklog;

    public GameLoop()
    {
        running = this;
        Faults = new ScriptFaults(Logs);
        Scheduler = new Scheduler(Time, Faults);
        Routines = new Routines(Time, Faults);
        Scenes = new SceneManager(this);
        Services.Set<ILog>(Logs);
        Services.Set<ISettingsStore>(new MemorySettingsStore());
    }

    /// <summary>The loop of the calling thread: the one last created or ticked on it.</summary>
    public static GameLoop Running => running ?? throw new InvalidOperationException("No game loop is running on this thread.");

    public static bool HasRunning => running is not null;

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>The keyboard's and the controller's focus on the UI.</summary>
    public UiFocus Focus { get; } = new();

    public SceneManager Scenes { get; }

    public LogBook Logs { get; } = new();

    /// <summary>The barrier around script callbacks: off (rethrow) unless the host turns it on.</summary>
    public ScriptFaults Faults { get; }

    /// <summary>Size of the picture in pixels; cameras and the UI canvas map onto it.</summary>
    public ScreenState Screen { get; } = new();

    public QualityState Quality { get; } = new();

    internal Scheduler Scheduler { get; }

    internal Routines Routines { get; }

    internal Activation Activation { get; } = new();

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds; <paramref name="draw"/> is the host's drawing.</summary>
    public void Tick(float realDelta, Action? draw = null)
    {
        running = this;
        Time.Advance(realDelta);
        Input.TakeSnapshot(Time.UnscaledTime);
        var scene = Scenes.Active;
        Ui.Dispatch(scene, Input, Screen, taps, Focus, Time.UnscaledTime);
        RunPendingStarts();
        StepPhysics(scene);
        RefreshFrameScripts();
        foreach (var script in frameScripts)
        {
            if (script.Started && script.IsActiveAndEnabled)
                script.RunUpdate();
        }
        scene.Navigation.Step(Time.DeltaTime);
        Scheduler.RunDue();
        Routines.RunFrame();
        foreach (var script in frameScripts)
        {
            if (script.Started && script.IsActiveAndEnabled)
                script.RunLateUpdate();
        }
        scene.Rendering.Step(Time.DeltaTime);
        draw?.Invoke();
        Routines.RunEndOfFrame();
        RunDestroys();
        Scenes.EndOfFrame();
        Services.Get<ISettingsStore>().Flush();
    }

    /// <summary>Destroys the object at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
            return;
        if (delay > 0f)
        {
            Scheduler.Schedule(target.Transform, "Destroy", () => Destroy(target), delay);
            return;
        }
        target.IsDestroyPending = true;
        pendingDestroys.Add(target);
    }

    internal void DestroyComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("A transform cannot be removed from its object; destroy the object instead.");
        var owner = component.GameObject;
        component.SetLive(false);
        component.OnDestroyed();
        owner.RemoveComponent(component);
        if (component is Script { Registered: true } script)
        {
            scripts.Remove(script);
            scriptsChanged = true;
        }
    }

    internal long NextCreationId() => ++creationIds;

    internal void Register(Script script)
    {
        if (script.Registered)
            return;
        script.Registered = true;
        var index = scripts.BinarySearch(script, ScriptOrder.Instance);
        scripts.Insert(index < 0 ? ~index : index, script);
        scriptsChanged = true;
    }

    internal void QueueStart(Script script) => pendingStarts.Add(script);

    internal void ForgetScene()
    {
        scripts.Clear();
        frameScripts.Clear();
        pendingStarts.Clear();
        pendingDestroys.Clear();
        Scheduler.Clear();
        Routines.Clear();
        physicsBacklog = 0f;
        scriptsChanged = false;
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
            return;
        startBuffer.AddRange(pendingStarts);
        pendingStarts.Clear();
        startBuffer.Sort(ScriptOrder.Instance);
        foreach (var script in startBuffer)
        {
            if (!script.Started && script.IsActiveAndEnabled)
                script.RunStart();
        }
        startBuffer.Clear();
    }

    private void StepPhysics(Scene scene)
    {
        physicsBacklog += Time.DeltaTime;
        var fixedStep = Time.FixedDeltaTime;
        var steps = 0;
        while (physicsBacklog >= fixedStep && steps < 8)
        {
            scene.Physics.Step(fixedStep);
            physicsBacklog -= fixedStep;
            steps++;
        }
        if (steps == 8)
            physicsBacklog = 0f;
    }

    private void RefreshFrameScripts()
    {
        if (!scriptsChanged)
            return;
        frameScripts.Clear();
        frameScripts.AddRange(scripts);
        scriptsChanged = false;
    }

    private void RunDestroys()
    {
        if (pendingDestroys.Count == 0)
            return;
        destroyBuffer.AddRange(pendingDestroys);
        pendingDestroys.Clear();
        foreach (var target in destroyBuffer)
            DestroyNow(target);
        destroyBuffer.Clear();
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        target.SetActive(false);
        // Destroys happen while a level runs (effects, pickups), so they reuse one list and index loops.
        doomed.Clear();
        Collect(target, doomed);
        for (var d = 0; d < doomed.Count; d++)
        {
            var components = doomed[d].Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                component.OnDestroyed();
                if (component is Script script && script.Registered)
                {
                    scripts.Remove(script);
                    scriptsChanged = true;
                }
            }
        }
        target.Transform.DetachFromParent();
        for (var d = 0; d < doomed.Count; d++)
            doomed[d].Scene.Remove(doomed[d]);
        doomed.Clear();
        target.MarkDestroyed();
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Collect(obj.Transform.GetChild(i).GameObject, into);
    }

    private sealed class ScriptOrder : IComparer<Script>
    {
        public static readonly ScriptOrder Instance = new();

        public int Compare(Script? a, Script? b)
        {
            var order = Script.OrderOf(a!.GetType()).CompareTo(Script.OrderOf(b!.GetType()));
            return order != 0 ? order : a.CreationId.CompareTo(b.CreationId);
        }
    }
}
