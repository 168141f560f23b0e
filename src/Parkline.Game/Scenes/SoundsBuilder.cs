/*
 * Creates one AudioSource per sound under a common "Sounds" object and returns them together, so
 * builders can pass them on without a lookup by name.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Game.Levels;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>The scene's sound sources, on objects named as the scripts look them up.</summary>
internal static class SoundsBuilder
{
    /// <summary>
    /// All six parameters have the same type, so the compiler cannot catch a swap: Build must pass
    /// them in exactly this order.
    /// </summary>
    public sealed record Sounds(AudioSource Click, AudioSource Crash, AudioSource Coin, AudioSource Parking, AudioSource Complete, AudioSource CoinCount);

    /// <summary>
    /// Object names and clip names differ: "ParkingSoundBef" plays "parking", while "ParkingSound"
    /// plays "complete".
    /// </summary>
    public static Sounds Build()
    {
        var root = new GameObject("Sounds");
        return new Sounds(
            Source(root, SceneSounds.ButtonClick, "click"),
            Source(root, ParkingTags.CrashSound, "crash"),
            Source(root, "CoinPickup", "coin"),
            Source(root, "ParkingSoundBef", "parking"),
            Source(root, "ParkingSound", "complete"),
            Source(root, "CoinCount", "coin"));
    }

    private static AudioSource Source(GameObject root, string name, string clip)
    {
        var obj = new GameObject(name, root.Transform);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
