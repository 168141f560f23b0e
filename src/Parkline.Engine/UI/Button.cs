namespace Parkline.Engine;

/// <summary>
/// A button: a press that starts and ends on it calls every handler in <see cref="OnClick"/>, in the
/// order they were added, even when the handler's script is disabled; a handler that throws does not
/// keep the next from running while the loop contains script faults. Its look is the Image and Text
/// on its object; the host shades them by <see cref="Hovered"/> and <see cref="Pressed"/>.
/// </summary>
public sealed class Button : Behaviour
{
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

    /// <summary>The keys as the player reads them ("Enter / Space"), shown while the pointer is over the button.</summary>
    public string ShortcutLabel { get; private set; } = "";

    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    public ButtonClick OnClick => new(handlers);

    /// <summary>Clicks the button as a player would; does nothing when it is not live, enabled and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable)
            return;
        var faults = GameObject.Scene.Loop.Faults;
        for (var i = 0; i < handlers.Count; i++)
            faults.Run(handlers[i].Target as Component ?? this, "OnClick", handlers[i]);
    }
}
