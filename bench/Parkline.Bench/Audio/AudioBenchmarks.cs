using Parkline.Desktop.Audio;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Bench.Audio;

/// <summary>The sound path of a frame: sources started and stopped, the global pause switched, all on an
/// output that costs nothing, so what is measured is the engine's own share.</summary>
internal static class AudioBenchmarks
{
    public static IEnumerable<Benchmark> All =>
    [
        new("audio.playstop.alloc", "B/call", () => Measure.BytesPerCall(PlayStop(CreateSources()))),
        new("audio.pause.32.alloc", "B/call", () => Measure.BytesPerCall(PauseResume(CreateSources()))),
        new("audio.pause.32", "ms", () => Measure.MillisecondsPerCall(PauseResume(CreateSources()), 2000)),
        new("audio.synth.first", "ms", SynthesisFirstCall),
        new("audio.synth", "ms", () => Measure.MillisecondsPerCall(() => SoundBank.Synthesize(), 3, rounds: 5, warmupCalls: 2)),
    ];

    private static AudioSource[] CreateSources()
    {
        var loop = new GameLoop();
        loop.Services.Set<IAudioBackend>(new FreeBackend());
        var sources = new List<AudioSource>();
        loop.Scenes.Register(0, "bench", _ =>
        {
            for (var i = 0; i < 32; i++)
            {
                var source = new GameObject($"sound {i}").AddComponent<AudioSource>();
                source.Clip = "music";
                source.Loop = true;
                sources.Add(source);
            }
        });
        loop.Scenes.LoadNow(0);
        foreach (var source in sources)
            source.Play();
        return [.. sources];
    }

    private static Action PlayStop(AudioSource[] sources) => () =>
    {
        sources[0].Play();
        sources[0].Stop();
    };

    /// <summary>The start-up cost as the program pays it: the first call in the process, compilation included.</summary>
    private static double SynthesisFirstCall()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        SoundBank.Synthesize();
        return watch.Elapsed.TotalMilliseconds;
    }

    // The sources' loop is the running one, which the facade reads.
    private static Action PauseResume(AudioSource[] sources) => () =>
    {
        AudioListener.Pause = true;
        AudioListener.Pause = false;
    };

    private sealed class FreeBackend : IAudioBackend
    {
        private int last;

        public int Play(string clip, bool loop, float volume) => ++last;

        public void Stop(int voice) { }

        public void SetPaused(int voice, bool paused) { }

        public void SetVolume(int voice, float volume) { }

        public void SetLoop(int voice, bool loop) { }

        public bool IsPlaying(int voice) => true;
    }
}
