using System.Numerics;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;

namespace Parkline.Desktop.Input;

/// <summary>
/// The controller in the frame loop: polled with the mouse, fed before the overlays take the pointer
/// (the ad card's buttons take A as they take a click), its pointer kept over the mouse's while the
/// controller is the last thing used; moving or pressing the mouse hands the pointer back.
/// </summary>
public sealed class PadInput(GameLoop loop, OverlayRouter overlays)
{
    private readonly PadPointer pointer = new();
    private PadState state;
    private PadButtons before;
    private Vector2 lastMouse;

    /// <summary>The drawn pointer in picture pixels.</summary>
    public Vector2 Position => pointer.Position;

    public void Poll()
    {
        before = state.Held;
        state = RaylibPad.Poll();
    }

    /// <summary>
    /// Feeds this frame's poll into the game's input, or the overlays' while one blocks the game, with the
    /// pointer at <paramref name="speed"/> (see <see cref="PadPointer.Speed"/>).
    /// </summary>
    public void Feed(PictureFrame picture, Vector2 mouse, bool mousePressed, float delta, int speed)
    {
        if (mouse != lastMouse || mousePressed)
            loop.Input.PadLastUsed = false;
        lastMouse = mouse;
        pointer.Speed = speed;
        var target = overlays.InputFor(loop.Input);
        target.PadLastUsed = loop.Input.PadLastUsed;
        pointer.Feed(target, state, delta, new Vector2(picture.Width, picture.Height), loop.Focus.Focused is not null);
        loop.Input.PadLastUsed = target.PadLastUsed;
    }

    /// <summary>The controller's pointer for the overlays while it is the last thing used, else null; B closes a card as Escape does.</summary>
    public OverlayPointer? ForOverlay(PictureFrame picture) => loop.Input.PadLastUsed
        ? new OverlayPointer(pointer.Position / picture.Scale, pointer.Pressed, pointer.Held, pointer.Released,
            state.IsHeld(PadButtons.B) && (before & PadButtons.B) == 0)
        : null;

    /// <summary>Puts the controller's pointer back over the mouse's, which the mouse's feed has just moved.</summary>
    public void KeepPointer()
    {
        if (loop.Input.PadLastUsed)
            loop.Input.MovePointer(pointer.Position);
    }
}
