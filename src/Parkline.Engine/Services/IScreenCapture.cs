namespace Parkline.Engine.Services;

/// <summary>Captures the drawn picture to a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the picture of the frame being drawn (the current one, or the next if this one is already
    /// drawn) to <paramref name="path"/> as a PNG, <paramref name="sizeFactor"/> times the picture's width
    /// and height, creating the folder. The file exists by the end of the next frame. A write that fails
    /// is logged, never thrown.
    /// </summary>
    void CaptureScreenshot(string path, int sizeFactor = 1);
}
