namespace Parkline.Engine.Input;

/// <summary>The names of keys as a player reads them on a key cap.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.ShiftTab => "Shift+Tab",
        Key.PadStart => "Start",
        Key.PadSelect => "Back",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        Key.PadLeftBumper => "LB",
        Key.PadRightBumper => "RB",
        Key.None => "",
        >= Key.D0 and <= Key.D9 => ((char)(int)key).ToString(),
        >= Key.A and <= Key.Z => ((char)(int)key).ToString().ToUpperInvariant(),
        >= Key.PadA and <= Key.PadY => key.ToString()[3..],
        _ => key.ToString(),
    };

    /// <summary>True for a button of the controller rather than a key of the keyboard.</summary>
    public static bool IsPad(Key key) => key >= Key.PadA;
}
