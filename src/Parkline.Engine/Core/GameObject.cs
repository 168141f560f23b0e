using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
namespace Parkline.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a <see cref="Transform"/> and components. A new
/// object goes into the scene that is being built, or else the running scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private string name;
    private string tag = Tags.Untagged;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(GameLoop.Running.Scenes.SceneForNewObjects, name, parent)
    {
    }

    internal GameObject(Scene scene, string name, Transform? parent)
    {
        Scene = scene;
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this, scene.Loop.NextCreationId());
        components.Add(Transform);
        scene.Add(this);
        ActiveInHierarchy = true;
        if (parent is not null)
            Transform.SetParent(parent, keepWorld: false);
        else
            RefreshActiveInHierarchy();
    }

    public string Name
    {
        get => name;
        set
        {
            if (value == name)
                return;
            var old = name;
            name = value;
            Scene.Index.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (value == tag)
                return;
            var old = tag;
            tag = value;
            Scene.Index.Retagged(this, old);
        }
    }

    public int Layer { get; set; } = Layers.Default;

    public Transform Transform { get; }

    public Scene Scene { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>Live: active in hierarchy, in a running scene, not destroyed.</summary>
    internal bool IsLive => ActiveInHierarchy && Scene.IsLiveNow && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activates or deactivates the object. In a running scene the enable or disable hooks of every
    /// component that this changes run at once, inside the call.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this, Scene.Loop.NextCreationId());
        components.Add(component);
        if (IsLive)
            Scene.Loop.Activation.Activate(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                into.Add(match);
        }
    }

    /// <summary>The first component of type T on this object or its descendants (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>The active object with this name in the running scene, or null.</summary>
    public static GameObject? Find(string name) => GameLoop.Running.Scenes.Active.FindByName(name);

    /// <summary>An active object with this tag in the running scene, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameLoop.Running.Scenes.Active.FindByTag(tag);

    /// <summary>Every active object with this tag in the running scene, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameLoop.Running.Scenes.Active.FindAllByTag(tag);

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (!Scene.IsLiveNow || IsDestroyed)
        {
            for (var i = 0; i < Transform.ChildCount; i++)
                Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
            return;
        }
        var activation = Scene.Loop.Activation;
        activation.Begin();
        MarkSubtree(this, now, activation);
        activation.End();
    }

    private static void MarkSubtree(GameObject obj, bool live, Activation activation)
    {
        foreach (var component in obj.components)
            activation.Collect(component, live);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).GameObject;
            var childNow = child.activeSelf && live;
            if (child.ActiveInHierarchy == childNow)
                continue;
            child.ActiveInHierarchy = childNow;
            MarkSubtree(child, childNow, activation);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.MarkDestroyed();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;
}
