using Parkline.Desktop.Input;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Input;

namespace Parkline.Desktop.Overlays;

/// <summary>
/// The overlays above the game and where input goes: while any overlay blocks, the pointer and keys
/// are the overlays' alone and the game's pointer is let go once, so nothing stays held under a card.
/// </summary>
public sealed class OverlayRouter
{
    private readonly List<IOverlay> overlays = [];
    private readonly InputState overlayInput = new();
    private bool wasBlocked;

    public void Add(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>
    /// True when this frame's input was the overlays': also in the frame a card closes, so the key or click
    /// that closed it does not reach the game as well (an Escape would resume the pause under it).
    /// </summary>
    public bool InputTaken { get; private set; }

    /// <summary>Where scripted presses go this frame: the game's input, or a sink while a card covers the game.</summary>
    public InputState InputFor(InputState game) => AnyBlocking() ? overlayInput : game;

    /// <summary>Updates every overlay; returns true when the game must stand still this frame.</summary>
    public bool Update(float delta, OverlayPointer pointer, InputState game)
    {
        var blocked = false;
        var taken = false;
        foreach (var overlay in overlays)
        {
            taken |= overlay.Blocking;
            overlay.Update(delta, pointer);
            blocked |= overlay.Blocking;
        }
        InputTaken = taken || blocked;
        if (blocked && !wasBlocked)
            game.ReleasePointer();
        wasBlocked = blocked;
        return blocked;
    }

    public void Draw(UiPainter painter)
    {
        foreach (var overlay in overlays)
            overlay.Draw(painter);
    }

    private bool AnyBlocking()
    {
        foreach (var overlay in overlays)
        {
            if (overlay.Blocking)
                return true;
        }
        return false;
    }
}
