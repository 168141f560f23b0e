using Parkline.Engine.Services;
namespace Parkline.Engine.Audio;

/// <summary>
/// The sound output the host provides, registered in the loop's <see cref="ServiceRegistry"/> before the
/// first scene loads. A voice is one playing instance of a clip, named by a positive id; 0 is no voice.
/// Calls with an id that no longer plays are ignored. Every call is made on the loop's thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning; 0 when nothing can play (unknown clip, no device).</summary>
    int Play(string clip, bool loop, float volume);

    void Stop(int voice);

    /// <summary>Holds a voice where it is, or lets it go on from there.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Volume from 0 (silent) to 1 (the clip as made).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice starts again from its beginning when it reaches its end.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice sounds or is paused; false once it has ended or been stopped.</summary>
    bool IsPlaying(int voice);
}
