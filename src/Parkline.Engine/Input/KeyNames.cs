namespace Parkline.Engine.Input;

/// <summary>The names of keys as a player reads them on a key cap.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.F3 => "F3",
        Key.F11 => "F11",
        Key.None => "",
        _ => ((char)(int)key).ToString().ToUpperInvariant(),
    };
}
