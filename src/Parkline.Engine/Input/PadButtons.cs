namespace Parkline.Engine.Input;

/// <summary>The controller's buttons, as held in one poll; each but A reaches the game as its <see cref="Key"/>.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    Start = 1 << 4,
    Select = 1 << 5,
    Up = 1 << 6,
    Down = 1 << 7,
    Left = 1 << 8,
    Right = 1 << 9,
    LeftBumper = 1 << 10,
    RightBumper = 1 << 11,
}
