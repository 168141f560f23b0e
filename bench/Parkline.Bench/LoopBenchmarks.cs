/*
 * Measures one GameLoop.Tick in time and in allocated bytes. Each benchmark gets its own loop from
 * CreateLoop, whose scene 0 fills itself while loading, and passes TickFrame to Measure as the
 * repeated call.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Bench;

/// <summary>The frame of the engine itself: 1,000 active objects, each with a script that moves it.</summary>
internal static class LoopBenchmarks
{
    public static IEnumerable<Benchmark> All =>
    [
        new("loop.tick.1000", "ms", () => Measure.MillisecondsPerCall(CreateLoop().TickFrame, 2000)),
        new("loop.alloc.1000", "B/frame", () => Measure.BytesPerCall(CreateLoop().TickFrame)),
    ];

    private static GameLoop CreateLoop()
    {
        var loop = new GameLoop();
        loop.Scenes.Register(0, "bench", _ =>
        {
            for (var i = 0; i < 1000; i++)
                new GameObject($"mover {i}").AddComponent<Mover>();
        });
        loop.Scenes.LoadNow(0);
        return loop;
    }

    /// <summary>
    /// An extension method, so CreateLoop().TickFrame builds the loop once and binds it into the
    /// Action that Measure repeats.
    /// </summary>
    private static void TickFrame(this GameLoop loop) => loop.Tick(1f / 60f);

    private sealed class Mover : Script
    {
        protected internal override void Update() => Transform.Translate(new System.Numerics.Vector3(Time.DeltaTime, 0f, 0f));
    }
}
