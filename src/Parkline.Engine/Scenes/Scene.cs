using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
namespace Parkline.Engine.Scenes;

/// <summary>
/// One scene: its objects in creation order and its per-scene systems (physics, navigation, the
/// renderers the host draws). Objects of a scene that is still loading are not live; they wake
/// together when the scene becomes the running one.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = [];
    private readonly List<GameObject> constructed = [];
    private int constructionDepth;

    internal Scene(GameLoop loop, string name, int buildIndex)
    {
        Loop = loop;
        Name = name;
        BuildIndex = buildIndex;
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Rendering = new RenderRegistry();
        Rendering.Bind(this);
    }

    public GameLoop Loop { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>True from the moment the scene becomes the running one until it is unloaded.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsLiveNow => IsRunning && constructionDepth == 0;

    public PhysicsWorld Physics { get; }

    public NavigationSystem Navigation { get; }

    public RenderRegistry Rendering { get; }

    /// <summary>Every object of the scene, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>
    /// Runs <paramref name="build"/> with live changes held back, then brings every object it created
    /// live in one batch (engine components first, then scripts by execution order).
    /// </summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            constructionDepth--;
        }
        if (constructionDepth == 0 && IsRunning)
            ActivateConstructed();
        return result;
    }

    public void Construct(Action build) => Construct(() => { build(); return 0; });

    /// <summary>The objects by name and tag, for the lookups scripts make.</summary>
    internal SceneIndex Index { get; } = new();

    internal void Add(GameObject obj)
    {
        objects.Add(obj);
        Index.Add(obj);
        if (constructionDepth > 0 || !IsRunning)
            constructed.Add(obj);
    }

    internal void Remove(GameObject obj)
    {
        objects.Remove(obj);
        Index.Remove(obj);
    }

    internal void Start()
    {
        IsRunning = true;
        ActivateConstructed();
    }

    internal void Stop()
    {
        var activation = Loop.Activation;
        activation.Begin();
        foreach (var obj in objects)
        {
            if (obj.ActiveInHierarchy)
            {
                foreach (var component in obj.Components)
                    activation.Collect(component, false);
            }
        }
        IsRunning = false;
        activation.End();
        foreach (var obj in objects)
        {
            foreach (var component in obj.Components)
                component.OnDestroyed();
        }
        foreach (var obj in objects)
            obj.MarkDestroyed();
        objects.Clear();
        Index.Clear();
        Physics.Clear();
        Navigation.Clear();
    }

    private void ActivateConstructed()
    {
        var activation = Loop.Activation;
        activation.Begin();
        foreach (var obj in constructed)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                foreach (var component in obj.Components)
                    activation.Collect(component, true);
            }
        }
        constructed.Clear();
        activation.End();
    }

    internal GameObject? FindByName(string name) => Index.FirstActiveNamed(name);

    internal GameObject? FindByTag(string tag) => Index.FirstActiveTagged(tag);

    internal GameObject[] FindAllByTag(string tag) => Index.AllActiveTagged(tag);

    internal T? FindFirst<T>() where T : Component
    {
        foreach (var obj in objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<T>() is { } match)
                return match;
        }
        return null;
    }

    internal T[] FindAll<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var obj in objects)
        {
            if (obj.ActiveInHierarchy)
                obj.GetComponents(found);
        }
        return [.. found];
    }
}
