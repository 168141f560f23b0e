using System.Numerics;

namespace Parkline.Engine.Input;

/// <summary>One poll of a controller: the buttons held and both sticks (-1..1 each way, y down).</summary>
public readonly record struct PadState(PadButtons Held, Vector2 LeftStick, Vector2 RightStick)
{
    public bool IsHeld(PadButtons button) => (Held & button) != 0;
}
