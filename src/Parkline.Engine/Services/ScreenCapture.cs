namespace Parkline.Engine.Services;

/// <summary>The running loop's screen capture, for scripts.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the drawn picture to a PNG file; see <see cref="IScreenCapture.CaptureScreenshot"/>. Logged and skipped without a capture service.</summary>
    public static void CaptureScreenshot(string path, int sizeFactor = 1) =>
        Application.Use<IScreenCapture>()?.CaptureScreenshot(path, sizeFactor);
}
