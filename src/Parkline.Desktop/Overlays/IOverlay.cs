using Parkline.Desktop.Input;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Overlays;

/// <summary>
/// Something the program draws above the game, such as a full-screen ad card. While any overlay is
/// <see cref="Blocking"/>, the host neither ticks the game nor feeds it input: the game stands still
/// under the overlay, and the pointer and keys go to the overlays alone.
/// </summary>
public interface IOverlay
{
    bool Blocking { get; }

    /// <summary>Runs once per frame, before the game's frame, with real (unscaled) seconds and the pointer on the canvas.</summary>
    void Update(float realDelta, OverlayPointer pointer);

    /// <summary>Draws in canvas units (1280 x 720) above the game's UI.</summary>
    void Draw(UiPainter painter);
}
