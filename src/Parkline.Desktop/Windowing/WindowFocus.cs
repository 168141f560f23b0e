using Parkline.Engine.Audio;
using Parkline.Engine.Loop;
using Raylib_cs;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// Watches the window's focus once a frame and hands a change on: the game sees it in its input (a
/// run pauses) and the sound goes down while the player is elsewhere, back up when they return.
/// </summary>
public sealed class WindowFocus(GameLoop loop)
{
    public const string LostLine = "Window: focus lost, the sound is lowered";
    public const string BackLine = "Window: focus back";

    private bool focused = true;

    public void Update() => Apply(Raylib.IsWindowFocused());

    public void Apply(bool nowFocused)
    {
        if (nowFocused == focused)
            return;
        focused = nowFocused;
        loop.Input.SetWindowFocus(nowFocused);
        AudioService.Of(loop).Lowered = !nowFocused;
        loop.Logs.Info(nowFocused ? BackLine : LostLine);
    }
}
