using System.Diagnostics;

namespace Parkline.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
internal static class Measure
{
    /// <summary>Median milliseconds per call over several rounds, after a warm-up.</summary>
    public static double MillisecondsPerCall(Action call, int callsPerRound, int rounds = 7, int warmupCalls = 200)
    {
        for (var i = 0; i < warmupCalls; i++)
            call();
        var samples = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < callsPerRound; i++)
                call();
            samples[r] = watch.Elapsed.TotalMilliseconds / callsPerRound;
        }
        Array.Sort(samples);
        return samples[rounds / 2];
    }

    /// <summary>Bytes allocated on this thread per call, after a warm-up.</summary>
    public static double BytesPerCall(Action call, int calls = 1000, int warmupCalls = 200)
    {
        for (var i = 0; i < warmupCalls; i++)
            call();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            call();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
