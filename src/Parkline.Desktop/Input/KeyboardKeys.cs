using Parkline.Engine.Input;
using Raylib_cs;

namespace Parkline.Desktop.Input;

/// <summary>The keyboard's keys that the game knows, in raylib's names and the engine's.</summary>
public static class KeyboardKeys
{
    public static readonly (KeyboardKey Raylib, Key Game)[] Table = Build();

    /// <summary>The key as the game reads it: Tab with Shift held is a key of its own, the focus's step back.</summary>
    public static Key WithShift(Key key) =>
        key == Key.Tab && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) ? Key.ShiftTab : key;

    private static (KeyboardKey, Key)[] Build()
    {
        var table = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Insert, Key.Insert),
        };
        // raylib numbers letters, digits and F1..F12 in a row, as the engine numbers letters and digits.
        for (var i = 0; i < 26; i++)
            table.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            table.Add((KeyboardKey.Zero + i, Key.D0 + i));
        Key[] functionKeys = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12];
        for (var i = 0; i < functionKeys.Length; i++)
            table.Add((KeyboardKey.F1 + i, functionKeys[i]));
        return [.. table];
    }
}
