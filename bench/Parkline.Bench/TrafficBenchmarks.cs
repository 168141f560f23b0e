using System.Diagnostics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Game.Scenes;
using Parkline.Game.Traffic;

namespace Parkline.Bench;

/// <summary>
/// One headless frame of the traffic run: the bus tapped on leg after leg, every traffic car of the
/// first level on its spline, the light cycling, physics finding the triggers. The bus is kept from
/// failing, so every measured frame is a running one.
/// </summary>
internal static class TrafficBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FirstRunFrames = 1200;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 480;
    private const int Rounds = 7;

    public static IEnumerable<Benchmark> All =>
    [
        new("traffic.frame", "ms", FrameTime),
        new("traffic.alloc", "B/frame", FrameAllocation),
        new("traffic.meshes", "renderers/frame", MeshesDrawn),
    ];

    // What the host gathers into its batches each frame: every enabled renderer of the run's world.
    private static double MeshesDrawn()
    {
        var run = StartRun(out var rendering);
        var meshes = rendering.Meshes;
        long total = 0;
        for (var f = 0; f < MeasuredFrames; f++)
        {
            run();
            foreach (var mesh in meshes)
            {
                if (mesh.Enabled)
                    total++;
            }
        }
        return total / (double)MeasuredFrames;
    }

    private static double FrameTime()
    {
        var samples = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            var run = StartRun();
            var watch = Stopwatch.StartNew();
            for (var f = 0; f < MeasuredFrames; f++)
                run();
            samples[r] = watch.Elapsed.TotalMilliseconds / MeasuredFrames;
        }
        Array.Sort(samples);
        return samples[Rounds / 2];
    }

    private static double FrameAllocation()
    {
        var run = StartRun();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < MeasuredFrames; f++)
            run();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    /// <summary>A fresh run entered and warmed up; the returned call plays one frame of it.</summary>
    private static Action StartRun() => StartRun(out _);

    private static Action StartRun(out RenderRegistry rendering)
    {
        // A fresh app starts the chain before its first waypoint.
        CarClass.i = -1;
        checkPosScript.CurrentScore = 0;
        var loop = new GameLoop();
        TrafficSet set = null!;
        loop.Scenes.Register(1, "Game", scene => set = TrafficSetBuilder.Build(scene, new TrafficSetContext()));
        loop.Scenes.LoadNow(1);
        loop.Tick(Frame);
        set.Entry.Enter();
        var zones = Script.FindObjectsOfType<TrafficSignalCollider>();
        void PlayFrame()
        {
            EnemyScript.isFail = false;
            foreach (var zone in zones)
                zone.isRed = false;
            if (CarClass.isTapClick)
                set.TapControl.Click();
            loop.Tick(Frame);
        }
        // A first run down the whole road, then a restart: the measured run is the second, as a
        // player's is once the scene has been driven through.
        for (var f = 0; f < FirstRunFrames; f++)
            PlayFrame();
        set.Controller.RestartBtnClicked();
        loop.Tick(Frame);
        set.Entry.Enter();
        for (var f = 0; f < WarmupFrames; f++)
            PlayFrame();
        rendering = loop.Scenes.Active.Rendering;
        return PlayFrame;
    }
}
