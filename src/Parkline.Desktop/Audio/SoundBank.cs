using Parkline.Desktop.Audio.Synth;

namespace Parkline.Desktop.Audio;

// The per-sample loops are marked AggressiveOptimization: the whole bank is made in a fraction of a
// second, sooner than tiered compilation would promote them, and their first run is the only one.

/// <summary>Makes every clip of the game from scratch. Each clip is independent and seeded, so they are
/// made side by side and come out the same on every run.</summary>
public static class SoundBank
{
    // Longest first, so the long ones start at once and the short ones fill in around them.
    private static readonly Func<SynthClip>[] Recipes =
    [
        VehicleSounds.Traffic, CrowdSound.Cheer, UiSounds.Complete, VehicleSounds.Crash,
        VehicleSounds.EngineStart, VehicleSounds.EngineIdle, UiSounds.Fail, UiSounds.Parking, UiSounds.Diamond,
        VehicleSounds.Skid, UiSounds.Coin, UiSounds.Click,
    ];

    /// <summary>All clips by name.</summary>
    public static IReadOnlyDictionary<string, SynthClip> Synthesize()
    {
        // The music's parts are the longest jobs: they go first, beside the other clips rather than under one of them.
        var music = Task.WhenAll(MusicLoop.Parts().Select(Task.Run));
        var others = Task.WhenAll(Recipes.Select(Task.Run));
        var clips = others.GetAwaiter().GetResult().Append(MusicLoop.Mix(music.GetAwaiter().GetResult()));
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }
}
