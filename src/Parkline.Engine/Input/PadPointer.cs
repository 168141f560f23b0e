using System.Numerics;

namespace Parkline.Engine.Input;

/// <summary>
/// Plays the game from a controller's polls: the left stick moves a pointer across the picture, A
/// presses and holds it (a path is drawn by holding A and moving), or presses the focused control while
/// the focus shows; the other buttons, and the right stick pushed one way, are keys (see
/// <see cref="Key.PadB"/> and the rest). The pointer starts where the mouse left it. Feed it once per
/// frame, after the mouse: while the controller is the last thing used, the pointer is its own.
/// </summary>
public sealed class PadPointer
{
    /// <summary>A stick closer to rest than this is at rest: worn sticks never rest at zero.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Picture heights per second the pointer crosses at full tilt, per step of the speed setting.</summary>
    public const float SpeedPerStep = 0.35f;

    // The right stick moves the focus like the d-pad: once as it passes Flick, again only after it came back under Rest.
    private const float Flick = 0.6f;
    private const float Rest = 0.3f;

    private static readonly (PadButtons Button, Key Key)[] ButtonKeys =
    [
        (PadButtons.B, Key.PadB),
        (PadButtons.X, Key.PadX),
        (PadButtons.Y, Key.PadY),
        (PadButtons.Start, Key.PadStart),
        (PadButtons.Select, Key.PadSelect),
        (PadButtons.Up, Key.PadUp),
        (PadButtons.Down, Key.PadDown),
        (PadButtons.Left, Key.PadLeft),
        (PadButtons.Right, Key.PadRight),
        (PadButtons.LeftBumper, Key.PadLeftBumper),
        (PadButtons.RightBumper, Key.PadRightBumper),
    ];

    private PadButtons previous;
    private bool aHoldsPointer;
    private bool flicked;

    /// <summary>The pointer speed setting, 1 (slow) to 5 (fast).</summary>
    public int Speed { get; set; } = 3;

    /// <summary>The pointer in picture pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>A went down on the pointer this poll (not on the focus).</summary>
    public bool Pressed { get; private set; }

    public bool Held => aHoldsPointer;

    /// <summary>A came up this poll, ending a press of the pointer.</summary>
    public bool Released { get; private set; }

    /// <summary>
    /// Feeds one poll into <paramref name="input"/>: <paramref name="seconds"/> since the last one, the
    /// picture's size in pixels, and whether the focus shows now (A then presses it rather than the pointer).
    /// </summary>
    public void Feed(InputState input, in PadState pad, float seconds, Vector2 picture, bool focusShown)
    {
        var used = pad.Held != PadButtons.None || Tilted(pad.LeftStick) || Tilted(pad.RightStick);
        if (!input.PadLastUsed && !aHoldsPointer)
            Position = input.PointerPosition;
        Pressed = Released = false;
        var stick = Tilted(pad.LeftStick) ? pad.LeftStick : Vector2.Zero;
        if (stick != Vector2.Zero)
        {
            var step = stick * Speed * SpeedPerStep * picture.Y * seconds;
            Position = Vector2.Clamp(Position + step, Vector2.Zero, Vector2.Max(picture - Vector2.One, Vector2.Zero));
        }
        PressA(input, pad, focusShown);
        foreach (var (button, key) in ButtonKeys)
        {
            if (pad.IsHeld(button) && (previous & button) == 0)
                input.PressKey(key);
        }
        FlickRightStick(input, pad.RightStick);
        previous = pad.Held;
        if (used || aHoldsPointer)
        {
            input.PadLastUsed = true;
            input.MovePointer(Position);
        }
    }

    private void PressA(InputState input, in PadState pad, bool focusShown)
    {
        var down = pad.IsHeld(PadButtons.A);
        var wentDown = down && (previous & PadButtons.A) == 0;
        if (wentDown && focusShown)
        {
            input.PressKey(Key.PadA);
            return;
        }
        if (wentDown)
        {
            aHoldsPointer = Pressed = true;
            input.MovePointer(Position);
            input.PressPointer();
        }
        else if (!down && aHoldsPointer)
        {
            aHoldsPointer = false;
            Released = true;
            input.ReleasePointer();
        }
    }

    private void FlickRightStick(InputState input, Vector2 stick)
    {
        if (stick.Length() < Rest)
        {
            flicked = false;
            return;
        }
        if (flicked || stick.Length() < Flick)
            return;
        flicked = true;
        input.PressKey(MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0 ? Key.PadRight : Key.PadLeft
            : stick.Y > 0 ? Key.PadDown : Key.PadUp);
    }

    private static bool Tilted(Vector2 stick) => stick.Length() > DeadZone;
}
