namespace Parkline.Engine.Core;

/// <summary>
/// A part of a <see cref="GameObject"/>. Engine components (colliders, renderers, agents) learn when
/// they go live or stop being live through <see cref="OnActivated"/> and <see cref="OnDeactivated"/>;
/// game code derives from <see cref="Script"/> instead.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;

    /// <summary>The object this component belongs to. Set once, when the component is added.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True while the component is part of an active object in a running scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Order of creation within the loop; ties in execution order are broken by it.</summary>
    internal long CreationId { get; private set; }

    internal void Attach(GameObject owner, long creationId)
    {
        gameObject = owner;
        CreationId = creationId;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        if (live)
            OnActivated();
        else
            OnDeactivated();
    }

    /// <summary>Called when the component starts being part of an active object in a running scene.</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>Called when the object is deactivated or destroyed, or the scene goes away.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>Called once when the object (or this component) is destroyed, after deactivation.</summary>
    protected internal virtual void OnDestroyed() { }
}
