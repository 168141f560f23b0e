using Parkline.Engine.Loop;
namespace Parkline.Engine.Audio;

/// <summary>The running loop's global sound switch, for scripts.</summary>
public static class AudioListener
{
    /// <summary>Pauses every sound and the music at once; see <see cref="AudioService.Paused"/>.</summary>
    public static bool Pause
    {
        get => AudioService.Of(GameLoop.Running).Paused;
        set => AudioService.Of(GameLoop.Running).Paused = value;
    }
}
