namespace Parkline.Engine.Input;

/// <summary>
/// The keys of every <see cref="KeyAction"/>. A key does one action at most: a set that would give one
/// key two actions is never made (see <see cref="KeyBindingsFile"/>). Immutable once made.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Every action with its name in the keys file, in the order the Controls screen lists them.</summary>
    public static readonly (KeyAction Action, string Name, string Caption)[] Actions =
    [
        (KeyAction.Undo, "undo", "Undo"),
        (KeyAction.Pause, "pause", "Pause"),
        (KeyAction.Back, "back", "Back"),
        (KeyAction.Confirm, "confirm", "Press"),
        (KeyAction.Screenshot, "screenshot", "Screenshot"),
        (KeyAction.FullScreen, "full-screen", "Full screen"),
        (KeyAction.DebugView, "debug-view", "Debug view"),
        (KeyAction.FocusNext, "focus-next", "Next control"),
        (KeyAction.FocusPrevious, "focus-previous", "Previous control"),
        (KeyAction.FocusUp, "focus-up", "Focus up"),
        (KeyAction.FocusDown, "focus-down", "Focus down"),
        (KeyAction.FocusLeft, "focus-left", "Focus left"),
        (KeyAction.FocusRight, "focus-right", "Focus right"),
    ];

    public static readonly KeyBindings Defaults = new(new Dictionary<KeyAction, Key[]>
    {
        [KeyAction.Undo] = [Key.R, Key.PadY],
        [KeyAction.Pause] = [Key.P, Key.PadStart],
        [KeyAction.Back] = [Key.Escape, Key.PadB],
        [KeyAction.Confirm] = [Key.Enter, Key.Space],
        [KeyAction.Screenshot] = [Key.F, Key.PadSelect],
        [KeyAction.FullScreen] = [Key.F11],
        [KeyAction.DebugView] = [Key.F3],
        [KeyAction.FocusNext] = [Key.Tab, Key.PadRightBumper],
        [KeyAction.FocusPrevious] = [Key.ShiftTab, Key.PadLeftBumper],
        [KeyAction.FocusUp] = [Key.Up, Key.PadUp],
        [KeyAction.FocusDown] = [Key.Down, Key.PadDown],
        [KeyAction.FocusLeft] = [Key.Left, Key.PadLeft],
        [KeyAction.FocusRight] = [Key.Right, Key.PadRight],
    });

    private readonly Key[][] keys = new Key[Actions.Length + 1][];

    /// <summary>Keys per action; an action left out keeps its default keys.</summary>
    internal KeyBindings(IReadOnlyDictionary<KeyAction, Key[]> bound)
    {
        foreach (var (action, _, _) in Actions)
            keys[(int)action] = bound.TryGetValue(action, out var given) ? given : Defaults.KeysOf(action);
        keys[(int)KeyAction.None] = [];
    }

    /// <summary>The keys that do <paramref name="action"/>, keyboard and controller alike; empty for <see cref="KeyAction.None"/>.</summary>
    public Key[] KeysOf(KeyAction action) => keys[(int)action];

    /// <summary>The action <paramref name="key"/> does, or <see cref="KeyAction.None"/>.</summary>
    public KeyAction ActionOf(Key key)
    {
        for (var action = 1; action < keys.Length; action++)
        {
            if (Array.IndexOf(keys[action], key) >= 0)
                return (KeyAction)action;
        }
        return KeyAction.None;
    }

    /// <summary>The keys of the action as key caps read them ("P / Esc"), the controller's or the keyboard's only.</summary>
    public string CapOf(KeyAction action, bool pad) =>
        string.Join(" / ", KeysOf(action).Where(k => KeyNames.IsPad(k) == pad).Select(KeyNames.Of));
}
