using Parkline.Engine.Core;
using Parkline.Engine.Input;
namespace Parkline.Engine.UI;

/// <summary>
/// A button: a press that starts and ends on it calls every handler in <see cref="OnClick"/>, in the
/// order they were added, even when the handler's script is disabled; a handler that throws does not
/// keep the next from running while the loop contains script faults. Its look is the Image and Text
/// on its object; the host shades them by <see cref="Hovered"/> and <see cref="Pressed"/>. Which
/// presses it takes is the UI's rule (see <see cref="TapStreak"/>): only one that began on it after it
/// was shown, and none in its first <see cref="ShowGuard"/> seconds when it appeared under a pointer
/// in use.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>Real seconds a button that appears under a pointer in use takes no press.</summary>
    public const double ShowGuard = 0.3;

    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    private Key[] shortcuts = [];

    /// <summary>Keys that press the button as a click does (a dialog's main button takes Enter and Space); empty for none.</summary>
    public Key[] Shortcuts
    {
        get => shortcuts;
        set
        {
            shortcuts = value;
            ShortcutLabel = string.Join(" / ", value.Select(KeyNames.Of));
        }
    }

    /// <summary>
    /// The keys as the player reads them ("Enter / Space"), shown while the pointer is over the button; set it
    /// by hand for a key that a script handles for the button (the pause keys).
    /// </summary>
    public string ShortcutLabel { get; set; } = "";

    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    public ButtonClick OnClick => new(handlers);

    /// <summary>Real time (the loop's unscaled clock) at which it was last shown.</summary>
    internal double ShownAt { get; private set; }

    /// <summary>Real time before which it takes no press.</summary>
    internal double GuardedUntil { get; private set; }

    /// <summary>Clicks the button as a player would; does nothing when it is not live, enabled and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable)
            return;
        var faults = GameObject.Scene.Loop.Faults;
        for (var i = 0; i < handlers.Count; i++)
            faults.Run(handlers[i].Target as Component ?? this, "OnClick", handlers[i]);
    }

    /// <summary>True while it is live, interactable and the topmost control at its centre: a player can see and press it.</summary>
    public bool IsShown()
    {
        if (!IsActiveAndEnabled || !Interactable || GetComponent<RectTransform>() is not { } rect)
            return false;
        Ui.TopmostAt(GameObject.Scene.Rendering.UiInDrawOrder(), rect.CanvasRect.Center, out var topmost);
        return topmost == this;
    }

    protected internal override void OnActivated()
    {
        var loop = GameObject.Scene.Loop;
        ShownAt = loop.Time.UnscaledTime;
        GuardedUntil = loop.Input.PointerUsedSince(ShownAt - ShowGuard) ? ShownAt + ShowGuard : ShownAt;
    }

    // A press held while it was hidden is not a press on it once it shows again.
    protected internal override void OnDeactivated() => Hovered = Pressed = false;
}
