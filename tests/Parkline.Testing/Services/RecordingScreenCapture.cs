/*
 * Stores each request and writes the same fixed image to the requested path before returning, so a
 * caller can look for the file at once. The size factor is only recorded and does not change the
 * image.
 */
using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>A screen capture for tests: writes a one-pixel PNG at once and keeps each request.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    private static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    private readonly List<(string Path, int SizeFactor)> captures = [];

    public IReadOnlyList<(string Path, int SizeFactor)> Captures => captures;

    public void CaptureScreenshot(string path, int sizeFactor = 1)
    {
        captures.Add((path, sizeFactor));
        // GetFullPath gives a bare file name a folder; the result is null only for a root path.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, OnePixelPng);
    }
}
