namespace Parkline.Testing.Services;

/// <summary>One voice started on a <see cref="RecordingAudioBackend"/>, with its current state.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, string clip, bool loop, float volume)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        Volume = volume;
    }

    public int Id { get; }

    public string Clip { get; }

    public bool Loop { get; internal set; }

    public float Volume { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    /// <summary>Reached its end (see <see cref="RecordingAudioBackend.Finish"/>).</summary>
    public bool Ended { get; internal set; }

    public bool IsPlaying => !Stopped && !Ended;

    /// <summary>Playing and not paused: what a listener would hear.</summary>
    public bool IsAudible => IsPlaying && !Paused && Volume > 0f;
}
