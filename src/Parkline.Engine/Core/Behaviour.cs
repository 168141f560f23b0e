namespace Parkline.Engine.Core;

/// <summary>A component that can be switched on and off by itself, apart from its object.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>
    /// Switching a live behaviour off or on runs its disable or enable hooks at once, inside the call.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (IsLive)
                OnEnabledChanged(value);
        }
    }

    /// <summary>True when the behaviour is enabled and its object is active in a running scene.</summary>
    public bool IsActiveAndEnabled => enabled && IsLive;

    /// <summary>Called when <see cref="Enabled"/> changes while the behaviour is live.</summary>
    protected internal virtual void OnEnabledChanged(bool nowEnabled) { }
}
