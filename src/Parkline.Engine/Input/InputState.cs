using System.Numerics;

namespace Parkline.Engine.Input;

/// <summary>
/// The pointer and keyboard as the game sees them. The host (or a test) feeds raw events at any
/// time; the loop takes a snapshot at the start of each frame, which scripts read for the rest of it.
/// The pointer position is in picture pixels, origin at the top left.
/// </summary>
public sealed class InputState
{
    public const string Fire1 = "Fire1";

    private readonly HashSet<Key> keysFed = [];
    private readonly HashSet<Key> keysThisFrame = [];
    private bool heldRaw;
    private bool pressedRaw;
    private bool releasedRaw;
    private Vector2 pointerRaw;
    private double pointerUsedAt = double.NegativeInfinity;
    private bool focusedRaw = true;
    private bool focused = true;

    /// <summary>When false (an ad covers the game) the snapshot shows no pointer action and no key.</summary>
    public bool Accepting { get; set; } = true;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// The pointer in the frame before: where a press most likely began when the pointer moved on before the
    /// host could see it (a flick that goes down, moves and comes up between two frames).
    /// </summary>
    public Vector2 PreviousPointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>
    /// True for a press that began on a UI element that catches the pointer, or outside the picture:
    /// the game's "Fire1" does not see it (a tap on a button over a car must not select the car, nor a
    /// drag from the bars beside the picture draw under a dialog).
    /// </summary>
    public bool PressOnUi { get; internal set; }

    /// <summary>True in the frame the window lost the desktop's focus (the player went to another program).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Whether the window has the desktop's focus; the host tells it whenever that changes.</summary>
    public void SetWindowFocus(bool hasFocus) => focusedRaw = hasFocus;

    public void MovePointer(Vector2 position) => pointerRaw = position;

    public void PressPointer()
    {
        if (!heldRaw)
            pressedRaw = true;
        heldRaw = true;
    }

    public void ReleasePointer()
    {
        if (heldRaw || pressedRaw)
            releasedRaw = true;
        heldRaw = false;
    }

    /// <summary>Which keys do what; the host sets the player's own before the first frame.</summary>
    public KeyBindings Bindings { get; set; } = KeyBindings.Defaults;

    /// <summary>
    /// True when the controller was the last thing used: key caps then show its buttons. A key or
    /// button fed sets it; the host clears it when the mouse moves.
    /// </summary>
    public bool PadLastUsed { get; set; }

    public void PressKey(Key key)
    {
        keysFed.Add(key);
        PadLastUsed = KeyNames.IsPad(key);
    }

    public bool IsKeyDown(Key key) => keysThisFrame.Contains(key);

    /// <summary>The key of <paramref name="action"/> pressed this frame, or <see cref="Key.None"/>.</summary>
    public Key KeyDownFor(KeyAction action)
    {
        foreach (var key in Bindings.KeysOf(action))
        {
            if (keysThisFrame.Contains(key))
                return key;
        }
        return Key.None;
    }

    /// <summary>True when a key of <paramref name="action"/> was pressed this frame.</summary>
    public bool IsActionDown(KeyAction action) => KeyDownFor(action) != Key.None;

    /// <summary>True when any key was pressed this frame.</summary>
    public bool AnyKeyDown => keysThisFrame.Count > 0;

    /// <summary>A key that pressed a button is the button's: scripts do not see it this frame.</summary>
    internal void ConsumeKey(Key key) => keysThisFrame.Remove(key);

    /// <summary>True when the pointer moved or was held in a snapshot taken at real time <paramref name="since"/> or later.</summary>
    public bool PointerUsedSince(double since) => pointerUsedAt >= since;

    internal void TakeSnapshot(double now)
    {
        if (pointerRaw != PointerPosition || heldRaw || pressedRaw)
            pointerUsedAt = now;
        PreviousPointerPosition = PointerPosition;
        PointerPosition = pointerRaw;
        keysThisFrame.Clear();
        // Seen even while an ad covers the game: the run behind it still has to pause.
        FocusLost = focused && !focusedRaw;
        focused = focusedRaw;
        if (PointerUp)
            PressOnUi = false;
        if (!Accepting)
        {
            PointerDown = PointerUp = false;
            PointerHeld = false;
            pressedRaw = releasedRaw = false;
            keysFed.Clear();
            return;
        }
        PointerDown = pressedRaw;
        // A press and release between two frames still counts as held in the frame it went down.
        PointerHeld = heldRaw || pressedRaw;
        PointerUp = releasedRaw && !PointerHeld;
        pressedRaw = false;
        releasedRaw = releasedRaw && PointerHeld;
        foreach (var key in keysFed)
            keysThisFrame.Add(key);
        keysFed.Clear();
    }
}
