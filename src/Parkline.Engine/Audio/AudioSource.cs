using Parkline.Engine.Core;
namespace Parkline.Engine.Audio;

/// <summary>
/// Plays a named clip. It plays only while live and enabled: deactivating or destroying its object,
/// or disabling it, stops it. With <see cref="PlayOnAwake"/> it starts each time it goes live.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private bool loop;
    private float volume = 1f;
    private bool mute;

    /// <summary>The clip's name; "" plays nothing.</summary>
    public string Clip { get; set; } = "";

    /// <summary>Starts over at the clip's end; takes effect at once on a playing voice.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (Voice != 0)
                Service.Backend.SetLoop(Voice, value);
        }
    }

    /// <summary>0 to 1 (clamped); takes effect at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Which of the player's volumes scales this source; effects unless set.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Start playing whenever the source goes live. Off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or it is stopped;
    /// a paused voice counts as playing.</summary>
    public bool IsPlaying => Voice != 0 && Service.Backend.IsPlaying(Voice);

    internal int Voice { get; private set; }

    private AudioService Service => AudioService.Of(GameObject.Scene.Loop);

    /// <summary>Plays the clip from its beginning, cutting off what this source was playing. Does nothing
    /// while the source is not live and enabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip.Length == 0)
            return;
        Stop();
        Voice = Service.Start(this);
    }

    public void Stop()
    {
        if (Voice == 0)
            return;
        Service.End(this, Voice);
        Voice = 0;
    }

    protected internal override void OnActivated()
    {
        if (PlayOnAwake && Enabled)
            Play();
    }

    protected internal override void OnDeactivated() => Stop();

    protected internal override void OnEnabledChanged(bool nowEnabled)
    {
        if (!nowEnabled)
            Stop();
        else if (PlayOnAwake)
            Play();
    }

    private void ApplyVolume()
    {
        if (Voice != 0)
            Service.Backend.SetVolume(Voice, Service.Mixed(this));
    }
}
