using System.Numerics;
using Parkline.Engine.Input;
using Raylib_cs;

namespace Parkline.Desktop.Input;

/// <summary>
/// The first controller raylib sees, read once per frame; no controller reads as one at rest. Raylib
/// itself reads a controller once per frame, and its IsGamepadButtonPressed compares two of those
/// reads, so a press that begins and ends between two frames is lost there already: no query of it
/// would bring the press back.
/// </summary>
public static class RaylibPad
{
    private const int Slots = 4;

    private static readonly (GamepadButton Raylib, PadButtons Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X),
        (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.MiddleLeft, PadButtons.Select),
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.LeftTrigger1, PadButtons.LeftBumper),
        (GamepadButton.RightTrigger1, PadButtons.RightBumper),
    ];

    public static PadState Poll()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
                return Read(slot);
        }
        return default;
    }

    private static PadState Read(int slot)
    {
        var held = PadButtons.None;
        foreach (var (button, game) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(slot, button))
                held |= game;
        }
        return new PadState(held,
            new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)),
            new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY)));
    }
}
