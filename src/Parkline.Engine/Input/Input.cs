using System.Numerics;

namespace Parkline.Engine;

/// <summary>The running loop's input snapshot for this frame, for scripts.</summary>
public static class Input
{
    private static InputState State => GameLoop.Running.Input;

    /// <summary>The pointer position in picture pixels, origin at the top left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>True in the frame the action went down. Only "Fire1" (the primary pointer) exists.</summary>
    public static bool GetButtonDown(string action) => action == InputState.Fire1 && State.PointerDown;

    /// <summary>True in every frame the action is held, the frame it went down included.</summary>
    public static bool GetButton(string action) => action == InputState.Fire1 && State.PointerHeld;

    /// <summary>True in the frame the action was released.</summary>
    public static bool GetButtonUp(string action) => action == InputState.Fire1 && State.PointerUp;

    /// <summary>True when the key was pressed since the last frame.</summary>
    public static bool GetKeyDown(Key key) => State.IsKeyDown(key);
}
