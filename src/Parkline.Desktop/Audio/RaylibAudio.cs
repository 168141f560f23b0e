using Parkline.Desktop.Audio.Synth;
using Parkline.Engine.Audio;
using Parkline.Engine.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Audio;

/// <summary>
/// The game's sound output through raylib. <see cref="Create"/> opens the audio device and starts making
/// every clip in the background; the clips are loaded by the first <see cref="Update"/> after they are
/// made, or by the first <see cref="Play"/>, which waits for them. Without a device it logs one line and
/// stays silent (every <see cref="Play"/> returns 0). Call <see cref="Update"/> once a frame to feed the
/// streams, and <see cref="Dispose"/> at exit; all calls on one thread.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    public const string NoDeviceLine = "Audio: no audio device, the game runs silent";

    private readonly ILog log;
    private readonly Task<IReadOnlyDictionary<string, SynthClip>>? making;
    private ClipCache? cache;
    private readonly Dictionary<int, Channel> voices = [];
    private readonly List<int> ended = [];
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private int lastVoice;

    private RaylibAudio(ILog log, Task<IReadOnlyDictionary<string, SynthClip>>? making)
    {
        this.log = log;
        this.making = making;
    }

    /// <summary>True when there is no audio device and nothing is heard.</summary>
    public bool IsSilent => making is null;

    /// <summary>The loaded clips, loading them once they are made (or, with <paramref name="wait"/>, once they are).</summary>
    private ClipCache? Clips(bool wait)
    {
        if (cache is null && making is not null && (wait || making.IsCompleted))
            cache = new ClipCache(making.GetAwaiter().GetResult().Values);
        return cache;
    }

    public static RaylibAudio Create(ILog log)
    {
        AlsaQuiet.Silence();
        // Raylib's own warning would repeat the one line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info(NoDeviceLine);
            return new RaylibAudio(log, null);
        }

        return new RaylibAudio(log, Task.Run(SoundBank.Synthesize));
    }

    public int Play(string clip, bool loop, float volume)
    {
        if (Clips(wait: true) is not { } clips)
            return 0;
        var channel = clips.Acquire(clip);
        if (channel is null)
        {
            if (unknownClips.Add(clip))
                log.Error($"Audio: no clip named \"{clip}\"");
            return 0;
        }

        if (channel.Owner != 0)
            voices.Remove(channel.Owner);
        var voice = ++lastVoice;
        channel.Start(voice, loop, Math.Clamp(volume, 0f, 1f));
        voices[voice] = channel;
        return voice;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } channel)
            channel.Stop();
        voices.Remove(voice);
    }

    public void SetPaused(int voice, bool paused) => Find(voice)?.SetPaused(paused);

    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(Math.Clamp(volume, 0f, 1f));

    public void SetLoop(int voice, bool loop) => Find(voice)?.SetLoop(loop);

    public bool IsPlaying(int voice) => Find(voice) is { Playing: true };

    /// <summary>Feeds the playing streams; once a frame, on the loop's thread.</summary>
    public void Update()
    {
        if (Clips(wait: false) is null)
            return;
        foreach (var (voice, channel) in voices)
        {
            channel.Update();
            if (channel.Owner != voice)
                ended.Add(voice);
        }

        foreach (var voice in ended)
            voices.Remove(voice);
        ended.Clear();
    }

    public void Dispose()
    {
        if (making is null)
            return;
        voices.Clear();
        cache?.Dispose();
        Raylib.CloseAudioDevice();
    }

    private Channel? Find(int voice) => voices.TryGetValue(voice, out var channel) && channel.Owner == voice ? channel : null;
}
