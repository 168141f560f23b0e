using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop;

/// <summary>Reads raylib's mouse and keys once per frame, in render pixels.</summary>
public static class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    /// <summary>The mouse in render pixels (full screen can make them differ from window units).</summary>
    public static Vector2 Mouse(int renderWidth, int renderHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var sx = renderWidth / (float)Math.Max(Raylib.GetScreenWidth(), 1);
        var sy = renderHeight / (float)Math.Max(Raylib.GetScreenHeight(), 1);
        return new Vector2(mouse.X * sx, mouse.Y * sy);
    }

    /// <summary>Feeds this frame's pointer (in picture pixels) and keys into the game's input.</summary>
    public static void Feed(InputState input, PictureFrame picture, Vector2 mouse)
    {
        input.MovePointer(picture.ToPicture(mouse));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PressPointer();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.ReleasePointer();
        foreach (var (key, game) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
                input.PressKey(game);
        }
    }

    /// <summary>The pointer for overlays, on the canvas.</summary>
    public static OverlayPointer ForOverlay(PictureFrame picture, Vector2 mouse)
    {
        var p = picture.ToPicture(mouse) / picture.Scale;
        return new OverlayPointer(p, Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
    }
}
