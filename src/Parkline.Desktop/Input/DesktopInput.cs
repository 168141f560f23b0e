using System.Numerics;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;
using Raylib_cs;

namespace Parkline.Desktop.Input;

/// <summary>
/// The mouse and keys, read once per frame with no press lost. raylib keeps only each button's state
/// at each poll, so a click or key shorter than a frame would vanish: keys come from raylib's queue of
/// pressed keys, which keeps every press, and a click that went down and up between two polls is seen
/// through <see cref="X11RawButtons"/> and reaches the game, by way of <see cref="ButtonMerge"/>, as a
/// press in one frame and a release in the next.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private const int KeyCodes = 512;

    private readonly X11RawButtons? raw = X11RawButtons.Open();
    private readonly bool[] keysPressed = new bool[KeyCodes];
    private readonly ButtonMerge merge = new();

    /// <summary>The left button went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The left button is down this frame (a click shorter than a frame is down in the frame it went down).</summary>
    public bool Held { get; private set; }

    /// <summary>The left button came up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Reads this frame's keys and left button; call once per frame, before anything asks.</summary>
    public void Poll()
    {
        Array.Clear(keysPressed);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is > 0 and < KeyCodes)
                keysPressed[key] = true;
        }
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (raw is null)
        {
            (Pressed, Held, Released) = (pressed, held, released);
            return;
        }
        var (presses, releases) = raw.Drain();
        merge.Next(pressed, held, released, presses, releases, Raylib.IsCursorOnScreen());
        (Pressed, Held, Released) = (merge.Pressed, merge.Held, merge.Released);
    }

    /// <summary>True when the key went down since the last frame, however briefly.</summary>
    public bool KeyPressed(KeyboardKey key) => (int)key is > 0 and < KeyCodes && keysPressed[(int)key];

    /// <summary>The mouse in render pixels.</summary>
    public static Vector2 Mouse(int renderWidth, int renderHeight)
    {
        // raylib gives the pointer in window units, and the window's size in those units is its screen
        // size, except in full screen: there raylib keeps the windowed size while the window covers the
        // monitor.
        var window = Raylib.IsWindowFullscreen()
            ? new Vector2(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()))
            : new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return ToRender(Raylib.GetMousePosition(), window, renderWidth, renderHeight);
    }

    /// <summary>A point in window units, for a window of <paramref name="window"/> units, in render pixels.</summary>
    public static Vector2 ToRender(Vector2 point, Vector2 window, int renderWidth, int renderHeight) =>
        new(point.X * renderWidth / Math.Max(window.X, 1f), point.Y * renderHeight / Math.Max(window.Y, 1f));

    /// <summary>Feeds this frame's pointer (in picture pixels) and keys into the game's input.</summary>
    public void Feed(InputState input, PictureFrame picture, Vector2 mouse)
    {
        input.MovePointer(picture.ToPicture(mouse));
        // The release first: it ends the click before, when a new one starts in the same frame.
        if (Released)
            input.ReleasePointer();
        if (Pressed)
            input.PressPointer();
        foreach (var (key, game) in KeyboardKeys.Table)
        {
            if (KeyPressed(key))
                input.PressKey(KeyboardKeys.WithShift(game));
        }
    }

    /// <summary>The pointer for overlays, on the canvas.</summary>
    public OverlayPointer ForOverlay(PictureFrame picture, Vector2 mouse) =>
        new(picture.ToPicture(mouse) / picture.Scale, Pressed, Held, Released, CloseKeyPressed());

    private bool CloseKeyPressed()
    {
        foreach (var (key, game) in KeyboardKeys.Table)
        {
            if (KeyPressed(key) && AdCardOverlay.IsCloseKey(game))
                return true;
        }
        return false;
    }

    public void Dispose() => raw?.Dispose();
}
