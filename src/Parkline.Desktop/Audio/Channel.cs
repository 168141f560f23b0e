using Raylib_cs;

namespace Parkline.Desktop.Audio;

/// <summary>One native player of a clip: a sound alias for a one-shot clip, a music stream for a looping one.
/// A voice owns it from its start until it is stopped or has ended.</summary>
internal sealed class Channel
{
    private readonly Sound sound;
    private Music music;

    public Channel(Sound sound) => this.sound = sound;

    public Channel(Music music)
    {
        this.music = music;
        Streamed = true;
    }

    public bool Streamed { get; }

    public int Owner { get; private set; }

    public bool Paused { get; private set; }

    public bool Looping { get; private set; }

    /// <summary>A one-shot clip made to loop is started again when it ends; a stream wraps by itself, seamlessly.</summary>
    public bool Playing => Owner != 0 && (Paused || Sounding || (Looping && !Streamed));

    private bool Sounding => Streamed ? Raylib.IsMusicStreamPlaying(music) : Raylib.IsSoundPlaying(sound);

    public void Start(int voice, bool loop, float volume)
    {
        Owner = voice;
        Paused = false;
        SetLoop(loop);
        SetVolume(volume);
        if (Streamed)
        {
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            Raylib.PlaySound(sound);
        }
    }

    public void Stop()
    {
        if (Streamed)
            Raylib.StopMusicStream(music);
        else
            Raylib.StopSound(sound);
        Owner = 0;
        Paused = false;
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        if (Streamed && paused)
            Raylib.PauseMusicStream(music);
        else if (Streamed)
            Raylib.ResumeMusicStream(music);
        else if (paused)
            Raylib.PauseSound(sound);
        else
            Raylib.ResumeSound(sound);
    }

    public void SetVolume(float volume)
    {
        if (Streamed)
            Raylib.SetMusicVolume(music, volume);
        else
            Raylib.SetSoundVolume(sound, volume);
    }

    public void SetLoop(bool loop)
    {
        Looping = loop;
        music.Looping = loop;
    }

    /// <summary>Feeds a stream, starts a looping one-shot again, and frees the channel once its voice has ended.</summary>
    public void Update()
    {
        if (Owner == 0 || Paused)
            return;
        if (Streamed)
            Raylib.UpdateMusicStream(music);
        else if (Looping && !Raylib.IsSoundPlaying(sound))
            Raylib.PlaySound(sound);
        if (!Playing)
            Owner = 0;
    }

    public void Unload()
    {
        if (Streamed)
            Raylib.UnloadMusicStream(music);
        else
            Raylib.UnloadSoundAlias(sound);
    }
}
