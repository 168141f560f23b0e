using System.Numerics;

namespace Parkline.Desktop.Input;

/// <summary>
/// The pointer as overlays see it: canvas position (1280 x 720) and the primary button this frame, and
/// whether a key that closes a card (<see cref="Overlays.AdCardOverlay.CloseKeys"/>) went down.
/// </summary>
public readonly record struct OverlayPointer(Vector2 Position, bool Pressed, bool Held, bool Released, bool CloseKey = false);
