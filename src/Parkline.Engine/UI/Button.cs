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

    private static readonly string PadPress = KeyNames.Of(Key.PadA);

    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    private Key[] shortcuts = [];
    private KeyAction action;
    private KeyAction[] capActions = [];
    private KeyBindings? capsFor;
    private string keyboardCap = "";
    private string padCap = "";
    private string focusCap = "";

    /// <summary>Fixed keys that press the button as a click does (the garage's arrows); empty for none.</summary>
    public Key[] Shortcuts
    {
        get => shortcuts;
        set
        {
            shortcuts = value;
            capsFor = null;
        }
    }

    /// <summary>The action whose keys, as the player bound them, press the button (<see cref="KeyAction.Confirm"/> on a dialog's main button).</summary>
    public KeyAction Action
    {
        get => action;
        set
        {
            action = value;
            capsFor = null;
        }
    }

    /// <summary>Actions a script handles for the button (the pause keys): their keys show on its key cap, the UI does not press it with them.</summary>
    public KeyAction[] CapActions
    {
        get => capActions;
        set
        {
            capActions = value;
            capsFor = null;
        }
    }

    /// <summary>The keys as the player reads them on the keyboard ("Enter / Space"); empty for none.</summary>
    public string ShortcutLabel => KeyCap(pad: false);

    /// <summary>
    /// The key cap shown while the pointer or the focus is on the button: its keyboard keys, or with
    /// <paramref name="pad"/> the controller's buttons that press it; empty for none. On the focused
    /// button with none of its own it names what presses the focus (Enter, or A). Made once per set of
    /// bindings: drawing it allocates nothing.
    /// </summary>
    public string KeyCap(bool pad)
    {
        var bindings = GameObject.Scene.Loop.Input.Bindings;
        if (!ReferenceEquals(bindings, capsFor))
        {
            keyboardCap = CapText(bindings, false);
            padCap = CapText(bindings, true);
            focusCap = bindings.CapOf(KeyAction.Confirm, pad: false);
            capsFor = bindings;
        }
        var cap = pad ? padCap : keyboardCap;
        if (cap.Length > 0 || !Focused)
            return cap;
        return pad ? PadPress : focusCap;
    }

    private string CapText(KeyBindings bindings, bool pad)
    {
        var keys = shortcuts.Concat(bindings.KeysOf(action)).Concat(capActions.SelectMany(bindings.KeysOf));
        return string.Join(" / ", keys.Where(k => KeyNames.IsPad(k) == pad).Select(KeyNames.Of));
    }

    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    /// <summary>True while the keyboard's or the controller's focus is on the button and shown (see <see cref="UiFocus"/>).</summary>
    public bool Focused { get; internal set; }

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
    protected internal override void OnDeactivated() => Hovered = Pressed = Focused = false;
}
