namespace Parkline.Engine.Loop;

/// <summary>
/// How the host paces its frames, stored as the player's frame-cap setting: with the display's vsync
/// (held to the display's refresh where the driver does not honour it), at a fixed rate, or as fast
/// as frames come.
/// </summary>
public enum FrameCap
{
    Vsync = 0,
    Fps30 = 1,
    Fps60 = 2,
    Fps120 = 3,
    None = 4,
}
