namespace Parkline.Engine;

/// <summary>The running loop's screen capture, for scripts.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the drawn picture to a PNG file; see <see cref="IScreenCapture.CaptureScreenshot"/>.</summary>
    public static void CaptureScreenshot(string path, int sizeFactor = 1) =>
        GameLoop.Running.Services.Get<IScreenCapture>().CaptureScreenshot(path, sizeFactor);
}
