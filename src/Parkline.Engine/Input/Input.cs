using System.Numerics;
using Parkline.Engine.Loop;

namespace Parkline.Engine.Input;

/// <summary>The running loop's input snapshot for this frame, for scripts.</summary>
public static class Input
{
    private static InputState State => GameLoop.Running.Input;

    /// <summary>The pointer position in picture pixels, origin at the top left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>The pointer in the frame before this one (see <see cref="InputState.PreviousPointerPosition"/>).</summary>
    public static Vector2 PreviousMousePosition => State.PreviousPointerPosition;

    /// <summary>
    /// True in the frame the action went down. Only "Fire1" (the primary pointer) exists; a press that
    /// began on the UI is the UI's and never shows here.
    /// </summary>
    public static bool GetButtonDown(string action) => IsGamePointer(action) && State.PointerDown;

    /// <summary>True in every frame the action is held, the frame it went down included.</summary>
    public static bool GetButton(string action) => IsGamePointer(action) && State.PointerHeld;

    /// <summary>True in the frame the action was released.</summary>
    public static bool GetButtonUp(string action) => IsGamePointer(action) && State.PointerUp;

    private static bool IsGamePointer(string action) => action == InputState.Fire1 && !State.PressOnUi;

    /// <summary>True in the frame the window lost the desktop's focus.</summary>
    public static bool FocusLost => State.FocusLost;

    /// <summary>True when the key was pressed since the last frame.</summary>
    public static bool GetKeyDown(Key key) => State.IsKeyDown(key);

    /// <summary>True when one of the player's keys for <paramref name="action"/> was pressed since the last frame.</summary>
    public static bool GetActionDown(KeyAction action) => State.IsActionDown(action);
}
