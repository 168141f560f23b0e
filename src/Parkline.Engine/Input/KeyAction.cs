namespace Parkline.Engine.Input;

/// <summary>What a player does with a key; which keys do it is the player's <see cref="KeyBindings"/>.</summary>
public enum KeyAction
{
    None = 0,
    Undo,
    Pause,

    /// <summary>Backs out of a dialog or a screen; in a run it pauses, as Escape always has.</summary>
    Back,

    /// <summary>Presses the focused control, or a dialog's main button when nothing has the focus.</summary>
    Confirm,
    Screenshot,
    FullScreen,
    DebugView,
    FocusNext,
    FocusPrevious,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
}
