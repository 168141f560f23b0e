using Parkline.Desktop.Rendering;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;
using Raylib_cs;

namespace Parkline.Desktop.Services;

/// <summary>
/// Screen capture through Raylib. Requests are kept until the host calls <see cref="WritePending"/>
/// right after the frame is shown, because only then does the screen hold the whole picture.
/// </summary>
public sealed class DesktopScreenCapture(ILog log) : IScreenCapture
{
    private readonly List<(string Path, int SizeFactor)> pending = [];

    public void CaptureScreenshot(string path, int sizeFactor = 1) => pending.Add((path, Math.Max(sizeFactor, 1)));

    /// <summary>Writes every waiting capture from the screen, cropped to the picture's area in window pixels.</summary>
    public unsafe void WritePending(int x, int y, int width, int height)
    {
        if (pending.Count == 0)
            return;
        foreach (var (path, sizeFactor) in pending)
        {
            var image = Raylib.LoadImageFromScreen();
            try
            {
                Raylib.ImageCrop(&image, new Rectangle(x, y, width, height));
                if (sizeFactor > 1)
                    Raylib.ImageResize(&image, image.Width * sizeFactor, image.Height * sizeFactor);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (PngFile.Write(image, path) is { } problem)
                    log.Error($"Capture: could not write '{path}' ({problem}).");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Capture: could not write '{path}': {e.Message}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        pending.Clear();
    }
}
