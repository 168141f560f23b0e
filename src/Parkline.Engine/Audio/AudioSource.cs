namespace Parkline.Engine;

/// <summary>
/// A sound source: the host plays <see cref="Clip"/> (a clip name) each time <see cref="Play"/> is
/// called and stops it on <see cref="Stop"/>. Headless, nothing sounds; the counters tell what would.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The name of the clip this source plays.</summary>
    public string Clip { get; set; } = "";

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>How many times <see cref="Play"/> has been called; the host starts the clip when it grows.</summary>
    public int PlayCount { get; private set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>; the host clears it when a one-shot clip ends.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>Starts the clip from its beginning. Runs whether or not the source is enabled, as the game expects.</summary>
    public void Play()
    {
        PlayCount++;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;
}
