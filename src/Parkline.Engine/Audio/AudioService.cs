using Parkline.Engine.Loop;
namespace Parkline.Engine.Audio;

/// <summary>
/// The loop's sound mixer: starts and stops the voices of <see cref="AudioSource"/>s on the registered
/// <see cref="IAudioBackend"/> and holds the one global pause. It lives as long as its loop, so the
/// pause stays in force across scene reloads.
/// </summary>
public sealed class AudioService
{
    private readonly List<AudioSource> sounding = new(32);
    private bool paused;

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
        var voice = Backend.Play(source.Clip, source.Loop, source.Mute ? 0f : source.Volume);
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

    private void ForgetEnded()
    {
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            if (!Backend.IsPlaying(sounding[i].Voice))
                sounding.RemoveAt(i);
        }
    }
}
