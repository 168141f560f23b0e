using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;

namespace Parkline.Desktop.Input;

/// <summary>Something that plays instead of the mouse and keys, one step per frame (a script, the monkey).</summary>
public interface IInputSource
{
    /// <summary>True once it has nothing more to play; the program then ends.</summary>
    bool Finished { get; }

    /// <summary>Feeds this frame's step into <paramref name="input"/>; returns a file to save this frame's picture to, or null.</summary>
    string? Feed(InputState input, PictureFrame picture);

    /// <summary>This frame's pointer as an overlay sees it (an ad card takes these taps too).</summary>
    OverlayPointer Pointer(PictureFrame picture);
}
