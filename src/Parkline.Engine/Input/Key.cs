namespace Parkline.Engine.Input;

/// <summary>
/// Keys the game reads, and the controller's buttons beside them; the values are the keys' character
/// codes where they have one. A binding (see <see cref="KeyBindings"/>) may name any of them.
/// </summary>
public enum Key
{
    None = 0,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    D0 = 48, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left = 1001,
    Right = 1002,
    F3 = 1003,
    Up = 1004,
    Down = 1005,
    Backspace = 1006,
    Home = 1007,
    End = 1008,
    PageUp = 1009,
    PageDown = 1010,
    F11 = 1011,
    F1 = 1012,
    F2 = 1013,
    F4 = 1014,
    F5 = 1015,
    F6 = 1016,
    F7 = 1017,
    F8 = 1018,
    F9 = 1019,
    F10 = 1020,
    F12 = 1021,
    Delete = 1022,
    Insert = 1023,

    /// <summary>Tab with Shift held.</summary>
    ShiftTab = 1024,

    PadA = 2001,
    PadB = 2002,
    PadX = 2003,
    PadY = 2004,
    PadStart = 2005,
    PadSelect = 2006,
    PadUp = 2007,
    PadDown = 2008,
    PadLeft = 2009,
    PadRight = 2010,
    PadLeftBumper = 2011,
    PadRightBumper = 2012,
}
