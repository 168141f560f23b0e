using Parkline.Engine.Loop;
namespace Parkline.Engine.Audio;

/// <summary>
/// The loop's sound mixer: starts and stops the voices of <see cref="AudioSource"/>s on the registered
/// <see cref="IAudioBackend"/> and holds the one global pause, the music and effects volumes and the
/// lowering while the window is in the background. It lives as long as its loop, so all of them stay
/// in force across scene reloads.
/// </summary>
public sealed class AudioService
{
    /// <summary>The share of the volume left while <see cref="Lowered"/>.</summary>
    public const float LoweredShare = 0.25f;

    private readonly List<AudioSource> sounding = new(32);
    private bool paused;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private bool lowered;

    public AudioService(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>
    /// While true no sound is heard: every voice is held, a looping source started meanwhile starts held,
    /// and a one-shot started meanwhile is dropped (it would be over before anyone heard it). Setting it
    /// false lets every held voice go on.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;
            paused = value;
            for (var i = sounding.Count - 1; i >= 0; i--)
            {
                var source = sounding[i];
                if (Backend.IsPlaying(source.Voice))
                    Backend.SetPaused(source.Voice, value);
                else
                    sounding.RemoveAt(i);
            }
        }
    }

    /// <summary>The music's volume, 0 to 1 (clamped); every source on <see cref="AudioBus.Music"/> is scaled by it at once.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>The effects' volume, 0 to 1 (clamped), for every source on <see cref="AudioBus.Effects"/>.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>While true every voice plays at <see cref="LoweredShare"/> of its volume: the game is in the background.</summary>
    public bool Lowered
    {
        get => lowered;
        set
        {
            if (lowered == value)
                return;
            lowered = value;
            ApplyVolumes();
        }
    }

    /// <summary>What the backend is asked to play for a source's own volume: the bus and the lowering applied.</summary>
    public float Mixed(AudioSource source)
    {
        if (source.Mute)
            return 0f;
        var bus = source.Bus == AudioBus.Music ? musicVolume : effectsVolume;
        return source.Volume * bus * (lowered ? LoweredShare : 1f);
    }

    /// <summary>The service of <paramref name="loop"/>, made on first use over the backend registered then
    /// (or silence when none is).</summary>
    public static AudioService Of(GameLoop loop)
    {
        var service = loop.Services.Find<AudioService>();
        if (service is null)
        {
            service = new AudioService(loop.Services.Find<IAudioBackend>() ?? NullAudioBackend.Instance);
            loop.Services.Set(service);
        }

        return service;
    }

    internal int Start(AudioSource source)
    {
        if (paused && !source.Loop)
            return 0;
        var voice = Backend.Play(source.Clip, source.Loop, Mixed(source));
        if (voice == 0)
            return 0;
        if (paused)
            Backend.SetPaused(voice, true);
        ForgetEnded();
        if (!sounding.Contains(source))
            sounding.Add(source);
        return voice;
    }

    internal void End(AudioSource source, int voice)
    {
        Backend.Stop(voice);
        sounding.Remove(source);
    }

    private void ApplyVolumes()
    {
        for (var i = 0; i < sounding.Count; i++)
            Backend.SetVolume(sounding[i].Voice, Mixed(sounding[i]));
    }

    private void ForgetEnded()
    {
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            if (!Backend.IsPlaying(sounding[i].Voice))
                sounding.RemoveAt(i);
        }
    }
}
