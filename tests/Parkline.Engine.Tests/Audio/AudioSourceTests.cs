/*
 * Plays AudioSource components against a recording backend, so a test reads what the sound layer
 * was asked to do from backend.Voices. Load registers that backend, builds a one-scene game and
 * runs its first frame; the test then plays, pauses or switches off a source and looks at the
 * result. Two views are compared: the voice held by the backend and the source's own IsPlaying,
 * which have to agree after each change. The global pause goes through AudioListener.Pause, which
 * belongs to no single source and outlasts a scene.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Testing.Scenes;
using Parkline.Testing.Services;
namespace Parkline.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly RecordingAudioBackend backend = new();
    private readonly GameLoop loop = new();

    /// <summary>
    /// The backend goes into the services before the scene is built, because a source with
    /// PlayOnAwake already plays while the scene comes up. LoadNow runs the build callback, and the
    /// tick takes the new sources through a frame before the test touches them.
    /// </summary>
    private void Load(Action build)
    {
        loop.Services.Set<IAudioBackend>(backend);
        loop.Scenes.Register(0, "audio", _ => build());
        loop.Scenes.LoadNow(0);
        loop.Tick(TestScene.Frame);
    }

    /// <summary>
    /// The properties are set after AddComponent, so this relies on a scene waking its scripts only
    /// once the build callback has returned. Call it inside the callback given to Load, or
    /// PlayOnAwake would be set too late to matter.
    /// </summary>
    private static AudioSource Source(string name, string clip, bool loop = false, bool playOnAwake = false, Transform? parent = null)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    [Fact]
    public void Play_StartsTheClipWithItsSettings_StopEndsIt()
    {
        AudioSource? crash = null;
        Load(() => crash = Source("Crash", "crash"));
        // Set before Play, so the new voice must pick the volume up as it starts.
        crash!.Volume = 0.5f;

        crash.Play();

        var voice = Assert.Single(backend.Voices);
        Assert.Equal(("crash", false, 0.5f), (voice.Clip, voice.Loop, voice.Volume));
        Assert.True(crash.IsPlaying);
        crash.Stop();
        Assert.True(voice.Stopped);
        Assert.False(crash.IsPlaying);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ReachingTheEnd_EndsAOneShot_ButNotALoop(bool looping, bool playingAfter)
    {
        AudioSource? source = null;
        Load(() => source = Source("BGSound", "music", looping));
        source!.Play();

        // Tells the source that its clip has run out. A one-shot then drops to not playing, while
        // a looping source still counts as playing.
        backend.Finish(backend.Voices[0].Id);

        Assert.Equal(playingAfter, source.IsPlaying);
    }

    [Fact]
    public void PlayingAgain_CutsOffTheVoiceBefore()
    {
        AudioSource? coin = null;
        Load(() => coin = Source("coin", "coin"));

        coin!.Play();
        coin.Play();

        // Voices are listed in the order they started: the second Play stopped the first voice and
        // opened another, so the two do not overlap.
        Assert.Equal([true, false], backend.Voices.Select(v => v.Stopped));
        Assert.True(coin.IsPlaying);
    }

    [Fact]
    public void GlobalPause_SilencesEverySource_AndResumeLetsTheSameVoicesGoOn()
    {
        AudioSource? music = null, traffic = null, crash = null;
        Load(() =>
        {
            music = Source("BGSound", "music", loop: true);
            traffic = Source("traffic", "traffic", loop: true);
            crash = Source("Crash", "crash");
        });
        music!.Play();
        traffic!.Play();
        crash!.Play();

        AudioListener.Pause = true;
        // Runs a whole frame in the pause, so that a per-frame update which woke the voices again
        // would be caught.
        loop.Tick(TestScene.Frame);

        Assert.Empty(backend.Audible);
        // A paused source still reports that it is playing. Code that waits for a sound to end
        // would otherwise take the pause for the end.
        Assert.True(music.IsPlaying && traffic.IsPlaying && crash.IsPlaying);
        AudioListener.Pause = false;
        Assert.Equal(["music", "traffic", "crash"], backend.Audible.Select(v => v.Clip));
        // Still three voices: resuming carried on with the held ones and started none anew.
        Assert.Equal(3, backend.Voices.Count);
    }

    /// <summary>
    /// With looping true the sound is kept back and heard once the pause lifts. With false it is
    /// gone for good: after the resume nothing is audible and the source is not playing, so no
    /// stale one-shot bursts out.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void StartedWhilePaused_ALoopWaitsForTheResume_AOneShotIsDropped(bool looping, bool heardAfterResume)
    {
        AudioSource? source = null;
        Load(() => source = Source("s", "clip", looping));
        AudioListener.Pause = true;

        source!.Play();

        Assert.Empty(backend.Audible);
        AudioListener.Pause = false;
        Assert.Equal(heardAfterResume, backend.Audible.Any());
        Assert.Equal(heardAfterResume, source.IsPlaying);
    }

    [Fact]
    public void Pause_HoldsAcrossASceneReload()
    {
        Load(() => Source("BGSound", "music", loop: true, playOnAwake: true));
        AudioListener.Pause = true;

        // The reload is only asked for here; the tick after it carries it out.
        loop.Scenes.LoadScene(0);
        loop.Tick(TestScene.Frame);

        Assert.True(AudioListener.Pause);
        // The first voice ended with the old scene's source. The rebuilt source started the second
        // through PlayOnAwake, and as the pause still holds, that voice is playing and paused at
        // once.
        Assert.Equal(2, backend.Voices.Count);
        Assert.True(backend.Voices[0].Stopped);
        Assert.True(backend.Voices[1].IsPlaying && backend.Voices[1].Paused);
    }

    /// <summary>
    /// Each string needs a case of the same spelling in the switch below; without one nothing is
    /// switched off and the test fails.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => ["deactivate", "deactivate parent", "disable", "destroy"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void SwitchingTheSourceOff_StopsIt(string how)
    {
        AudioSource? idle = null;
        GameObject? bus = null;
        Load(() =>
        {
            bus = new GameObject("bus");
            // Parented to the bus, so that switching off only the parent has to reach the source
            // too.
            idle = Source("idle", "engineIdle", loop: true, parent: bus.Transform);
        });
        idle!.Play();

        switch (how)
        {
            case "deactivate": idle.GameObject.SetActive(false); break;
            case "deactivate parent": bus!.SetActive(false); break;
            case "disable": idle.Enabled = false; break;
            case "destroy": loop.Destroy(idle.GameObject); break;
        }
        // Needed for the destroy case, since a destroyed object goes at the end of the frame and
        // not at the call.
        loop.Tick(TestScene.Frame);

        Assert.True(backend.Voices[0].Stopped);
        Assert.False(idle.IsPlaying);
    }

    /// <summary>
    /// The two plays are one when the scene loads and one when the object is activated again.
    /// Without PlayOnAwake neither moment makes a voice.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void PlayOnAwake_PlaysEachTimeTheSourceGoesLive(bool playOnAwake, int plays)
    {
        AudioSource? traffic = null;
        Load(() => traffic = Source("traffic", "traffic", loop: true, playOnAwake: playOnAwake));

        traffic!.GameObject.SetActive(false);
        traffic.GameObject.SetActive(true);

        Assert.Equal(plays, backend.Voices.Count);
        Assert.Equal(playOnAwake, traffic.IsPlaying);
    }

    [Fact]
    public void Play_OnAnInactiveSource_DoesNothing()
    {
        AudioSource? fail = null;
        Load(() => fail = Source("Fail", "fail"));
        fail!.GameObject.SetActive(false);

        fail.Play();

        // No voice is made at all, which is stricter than making one and stopping it.
        Assert.Empty(backend.Voices);
        Assert.False(fail.IsPlaying);
    }

    [Fact]
    public void VolumeAndMute_ReachAPlayingVoice()
    {
        AudioSource? music = null;
        Load(() => music = Source("BGSound", "music", loop: true));
        music!.Play();
        var voice = backend.Voices[0];

        // Volumes above 1 are clamped, so 1.7 reaches the voice as 1.
        music.Volume = 1.7f;
        Assert.Equal(1f, voice.Volume);
        music.Volume = 0.3f;
        music.Mute = true;
        Assert.Equal(0f, voice.Volume);
        // Muting sent 0 to the voice but kept the source's own volume, so unmuting brings back
        // 0.3.
        music.Mute = false;
        Assert.Equal(0.3f, voice.Volume);
        music.Loop = false;
        Assert.False(voice.Loop);
    }
}
