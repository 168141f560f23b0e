using System.Diagnostics;

namespace Parkline.Bench;

/// <summary>Wall-clock timing of a piece of work after a warm-up long enough for the JIT's last tier.</summary>
internal static class Timing
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The mean time of one call of <paramref name="work"/> over <paramref name="rounds"/> calls, in milliseconds.</summary>
    public static double MeanMilliseconds(Action work, int rounds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp)
            work();

        clock.Restart();
        for (int i = 0; i < rounds; i++)
            work();
        return clock.Elapsed.TotalMilliseconds / rounds;
    }
}
