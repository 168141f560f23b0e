namespace Parkline.Engine.Input;

/// <summary>Keys the game reads; the values are the keys' character codes where they have one.</summary>
public enum Key
{
    None = 0,
    Enter = 13,
    Escape = 27,
    Space = 32,
    F = 102,
    P = 112,
    R = 114,
    Left = 1001,
    Right = 1002,
    F3 = 1003,
    Up = 1004,
    Down = 1005,
    F11 = 1011,
}
