namespace Parkline.Desktop.Tests.Support;

/// <summary>A test that listens to the real program through a null sink; skipped, with the reason, where PulseAudio or Xvfb is missing.</summary>
internal sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (NullSinkServer.MissingReason is { } reason)
            Skip = reason;
    }
}
