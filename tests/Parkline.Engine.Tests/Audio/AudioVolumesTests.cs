/*
 * Checks how a source's own volume, the volume of its bus and the mixer's lowering multiply into
 * the volume a backend voice gets. The constructor builds a scene with one source on the music bus
 * and one left on its default bus; xUnit constructs the class anew for each test, so each has its
 * own loop and backend. Tests then change the mixer or a source and read the outcome with
 * VolumeOf.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Testing.Scenes;
using Parkline.Testing.Services;
namespace Parkline.Engine.Tests.Audio;

public class AudioVolumesTests
{
    private readonly RecordingAudioBackend backend = new();
    private readonly GameLoop loop = new();
    private AudioSource music = null!;
    private AudioSource coin = null!;

    public AudioVolumesTests()
    {
        loop.Services.Set<IAudioBackend>(backend);
        loop.Scenes.Register(0, "audio", _ =>
        {
            music = new GameObject("BGSound").AddComponent<AudioSource>();
            music.Clip = "music";
            music.Loop = true;
            music.Bus = AudioBus.Music;
            coin = new GameObject("coin").AddComponent<AudioSource>();
            coin.Clip = "coin";
        });
        loop.Scenes.LoadNow(0);
        loop.Tick(TestScene.Frame);
    }

    private AudioService Mixer => AudioService.Of(loop);

    /// <summary>
    /// Takes the newest voice of the clip, because a replayed source leaves its stopped voice
    /// earlier in the list. Throws if the clip has not been played.
    /// </summary>
    private float VolumeOf(string clip) => backend.Voices.Last(v => v.Clip == clip).Volume;

    [Fact]
    public void EachBus_ScalesOnlyItsOwnSources_OnPlayingVoicesAndOnNewOnes()
    {
        music.Volume = 0.8f;
        music.Play();
        coin.Play();

        Mixer.MusicVolume = 0.5f;
        // 0.8 from the source times 0.5 from the bus is 0.4, while the coin is on another bus and
        // stays at 1.
        Assert.Equal(0.4f, VolumeOf("music"), 4);
        Assert.Equal(1f, VolumeOf("coin"), 4);

        Mixer.EffectsVolume = 0.3f;
        // This voice starts after the bus was turned down, so it must begin at 0.3.
        coin.Play();
        Assert.Equal(0.3f, VolumeOf("coin"), 4);
        Assert.Equal(0.4f, VolumeOf("music"), 4);
    }

    [Fact]
    public void Lowering_TakesEveryVoiceToItsShare_AndBackWithoutLosingTheBusVolumes()
    {
        Mixer.MusicVolume = 0.6f;
        music.Play();
        coin.Play();

        Mixer.Lowered = true;
        Assert.Equal(0.6f * AudioService.LoweredShare, VolumeOf("music"), 4);
        Assert.Equal(AudioService.LoweredShare, VolumeOf("coin"), 4);
        music.Volume = 0.5f;
        // 0.5 times the bus's 0.6 is 0.3, and the lowered share still applies to a volume set
        // while lowered.
        Assert.Equal(0.3f * AudioService.LoweredShare, VolumeOf("music"), 4);

        Mixer.Lowered = false;
        Assert.Equal(0.3f, VolumeOf("music"), 4);
        Assert.Equal(1f, VolumeOf("coin"), 4);
    }

    [Fact]
    public void MuteStillSilences_AndVolumesAreClamped()
    {
        Mixer.MusicVolume = 4f;
        music.Play();
        Assert.Equal(1f, VolumeOf("music"), 4);
        music.Mute = true;
        // Changing the bus recalculates the playing voice, which must not undo the mute.
        Mixer.MusicVolume = 0.5f;
        Assert.Equal(0f, VolumeOf("music"));
        Mixer.EffectsVolume = -1f;
        Assert.Equal(0f, Mixer.EffectsVolume);
    }
}
