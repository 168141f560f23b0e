using Parkline.Engine.Loop;
namespace Parkline.Engine.Audio;

/// <summary>The running loop's global sound switch and volumes, for scripts.</summary>
public static class AudioListener
{
    /// <summary>Pauses every sound and the music at once; see <see cref="AudioService.Paused"/>.</summary>
    public static bool Pause
    {
        get => AudioService.Of(GameLoop.Running).Paused;
        set => AudioService.Of(GameLoop.Running).Paused = value;
    }

    /// <summary>The music's volume, 0 to 1; see <see cref="AudioService.MusicVolume"/>.</summary>
    public static float MusicVolume
    {
        get => AudioService.Of(GameLoop.Running).MusicVolume;
        set => AudioService.Of(GameLoop.Running).MusicVolume = value;
    }

    /// <summary>The effects' volume, 0 to 1; see <see cref="AudioService.EffectsVolume"/>.</summary>
    public static float EffectsVolume
    {
        get => AudioService.Of(GameLoop.Running).EffectsVolume;
        set => AudioService.Of(GameLoop.Running).EffectsVolume = value;
    }
}
