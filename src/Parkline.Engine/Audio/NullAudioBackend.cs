namespace Parkline.Engine.Audio;

/// <summary>The output of a loop that has none registered: nothing plays.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();

    public int Play(string clip, bool loop, float volume) => 0;

    public void Stop(int voice) { }

    public void SetPaused(int voice, bool paused) { }

    public void SetVolume(int voice, float volume) { }

    public void SetLoop(int voice, bool loop) { }

    public bool IsPlaying(int voice) => false;
}
