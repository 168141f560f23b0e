using Parkline.Engine.Audio;
namespace Parkline.Testing.Services;

/// <summary>A deterministic output for tests: plays nothing, records every voice started and what was
/// done to it. Every clip name is accepted; a one-shot ends only when the test says so.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> voices = [];

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    /// <summary>The voices a listener would hear now.</summary>
    public IEnumerable<RecordedVoice> Audible => voices.Where(v => v.IsAudible);

    public int Play(string clip, bool loop, float volume)
    {
        voices.Add(new RecordedVoice(voices.Count + 1, clip, loop, volume));
        return voices.Count;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } v)
            v.Stopped = true;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (Find(voice) is { } v)
            v.Paused = paused;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v)
            v.Volume = volume;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v)
            v.Loop = loop;
    }

    public bool IsPlaying(int voice) => Find(voice) is { } v && v.IsPlaying;

    /// <summary>Lets a voice reach its end: a one-shot ends, a looping voice starts over and goes on.</summary>
    public void Finish(int voice)
    {
        if (Find(voice) is { Loop: false } v)
            v.Ended = true;
    }

    private RecordedVoice? Find(int voice) =>
        voice >= 1 && voice <= voices.Count && voices[voice - 1].IsPlaying ? voices[voice - 1] : null;
}
