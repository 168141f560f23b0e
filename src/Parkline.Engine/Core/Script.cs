using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Parkline.Engine.Loop;
using Parkline.Engine.Physics;

namespace Parkline.Engine.Core;

/// <summary>
/// The base of every game script. The loop calls, for a script of a live object: <see cref="Awake"/>
/// once when it first goes live (enabled or not); <see cref="OnEnable"/> each time it goes live
/// enabled or is enabled while live; <see cref="Start"/> once, at the start of the next frame, before
/// its first <see cref="Update"/>; then <see cref="Update"/> and <see cref="LateUpdate"/> every frame
/// while enabled. Contact handlers reach disabled scripts too.
/// </summary>
public abstract class Script : Behaviour
{
    private static readonly ConcurrentDictionary<Type, int> Orders = new();
    // Cached once: the loop runs these for every script every frame and must not allocate.
    private static readonly Action<Script> AwakeCall = static s => s.Awake();
    private static readonly Action<Script> EnableCall = static s => s.OnEnable();
    private static readonly Action<Script> StartCall = static s => s.Start();
    private static readonly Action<Script> UpdateCall = static s => s.Update();
    private static readonly Action<Script> LateUpdateCall = static s => s.LateUpdate();
    private static readonly Action<Script> DisableCall = static s => s.OnDisable();
    private static readonly Action<Script> DestroyCall = static s => s.OnDestroy();
    private Dictionary<string, Action>? namedCalls;

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool Registered { get; set; }

    protected GameLoop Loop => GameObject.Scene.Loop;

    private ScriptFaults Faults => GameObject.Scene.Loop.Faults;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>A trigger collider started overlapping one of this object's colliders.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger collider stopped overlapping one of this object's colliders.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider started touching one of this object's colliders.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }

    internal void RunStart()
    {
        Started = true;
        Faults.Run(this, nameof(Start), StartCall);
    }

    internal void RunUpdate() => Faults.Run(this, nameof(Update), UpdateCall);

    internal void RunLateUpdate() => Faults.Run(this, nameof(LateUpdate), LateUpdateCall);

    protected internal sealed override void OnActivated()
    {
        Loop.Register(this);
        if (!Awoken)
        {
            Awoken = true;
            Faults.Run(this, nameof(Awake), AwakeCall);
            if (!IsLive)
                return;
        }
        if (Enabled)
            BecomeEnabled();
    }

    protected internal sealed override void OnDeactivated()
    {
        if (Enabled)
            Faults.Run(this, nameof(OnDisable), DisableCall);
        Loop.Routines.StopAll(this);
    }

    protected internal sealed override void OnEnabledChanged(bool nowEnabled)
    {
        if (nowEnabled)
            BecomeEnabled();
        else
            Faults.Run(this, nameof(OnDisable), DisableCall);
    }

    protected internal sealed override void OnDestroyed()
    {
        if (Awoken)
            Faults.Run(this, nameof(OnDestroy), DestroyCall);
        Loop.Scheduler.CancelAll(this);
    }

    private void BecomeEnabled()
    {
        Faults.Run(this, nameof(OnEnable), EnableCall);
        if (!Started)
            Loop.QueueStart(this);
    }

    /// <summary>
    /// Calls the named method (public or not, no parameters) after <paramref name="delay"/> seconds of
    /// game time. The call still happens while the script is disabled or its object inactive; it is
    /// dropped when the object is destroyed. A missing method is an error at the call site.
    /// </summary>
    public void Invoke(string methodName, float delay) => Loop.Scheduler.Schedule(this, methodName, NamedCall(methodName), delay);

    public void CancelInvoke(string methodName) => Loop.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => Loop.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => Loop.Scheduler.IsScheduled(this, methodName);

    /// <summary>
    /// Runs a timed routine: it goes on after each yield of null (next frame), <see cref="WaitForSeconds"/>
    /// (game time), <see cref="WaitForEndOfFrame"/> or another routine (when that one ends). Routines
    /// stand still while the time scale is 0 and end when the object is deactivated or destroyed.
    /// The first step runs at once, inside this call.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Loop.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Loop.Routines.Stop(routine);

    public void StopAllCoroutines() => Loop.Routines.StopAll(this);

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject target, float delay = 0f) => GameLoop.Running.Destroy(target, delay);

    /// <summary>
    /// Removes a component from its object at once: it goes through its disable and destroy hooks and
    /// is never called again. A transform cannot be removed; destroy its object instead.
    /// </summary>
    public static void Destroy(Component component) => GameLoop.Running.DestroyComponent(component);

    /// <summary>Copies the template into the running scene at a pose; the copy is live at once.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>The first instance of T (enabled or not) on an active object of the running scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => GameLoop.Running.Scenes.Active.FindFirst<T>();

    /// <summary>Every instance of T (enabled or not) on active objects of the running scene, in creation order.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => GameLoop.Running.Scenes.Active.FindAll<T>();

    internal static int OrderOf(Type type) =>
        Orders.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);

    private Action NamedCall(string methodName)
    {
        namedCalls ??= [];
        if (namedCalls.TryGetValue(methodName, out var call))
            return call;
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        call = method.CreateDelegate<Action>(this);
        namedCalls[methodName] = call;
        return call;
    }
}
