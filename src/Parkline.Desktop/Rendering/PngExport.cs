using Parkline.Engine.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>Writes what the window shows to a PNG file.</summary>
public static class PngExport
{
    /// <summary>
    /// Saves the back buffer at the render size, not raylib's screen size: in full screen they differ
    /// and the picture fills the former. Logs where it went once it reads back whole, or why not.
    /// </summary>
    public static unsafe void SaveWindow(string path, int renderWidth, int renderHeight, LogBook logs)
    {
        var full = Path.GetFullPath(path);
        var image = new Raylib_cs.Image
        {
            Data = Rlgl.ReadScreenPixels(renderWidth, renderHeight),
            Width = renderWidth,
            Height = renderHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var problem = PngFile.Write(image, full);
        Raylib.UnloadImage(image);
        if (problem is null)
            logs.Info($"Screenshot saved to '{full}'.");
        else
            logs.Error($"Screenshot: could not write '{full}' ({problem}).");
    }
}
