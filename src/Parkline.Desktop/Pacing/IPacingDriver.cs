namespace Parkline.Desktop.Pacing;

/// <summary>What the <see cref="FramePacer"/> asks of the window: raylib's, or a test's double.</summary>
public interface IPacingDriver
{
    /// <summary>The display's refresh rate in Hz, or 0 when the display does not say.</summary>
    int RefreshRate { get; }

    void SetVsync(bool on);

    /// <summary>Holds each frame to at least 1/<paramref name="framesPerSecond"/> s; 0 holds none.</summary>
    void SetTargetRate(int framesPerSecond);
}
