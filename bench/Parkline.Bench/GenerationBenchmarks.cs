using System.Diagnostics;
using Parkline.Game;
using Parkline.Game.Generation;

namespace Parkline.Bench;

/// <summary>
/// The generator making accepted levels of difficulty 3, one after another on one core: the seconds a
/// level takes from its first candidate to its acceptance, median and slowest over <see cref="Levels"/> levels,
/// once the code is warm.
/// </summary>
internal static class GenerationBenchmarks
{
    private const int Levels = 12;
    private const int Difficulty = 3;
    private const int WarmUpLevels = 3;

    private static readonly Lazy<double[]> Seconds = new(MeasureLevels);

    public static IEnumerable<Benchmark> All =>
    [
        new("generate.level.median", "s", () => Median(Seconds.Value)),
        new("generate.level.max", "s", () => Seconds.Value.Max()),
    ];

    private static double[] MeasureLevels()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        var assets = new GameOptions().AssetFolder;
        // Levels of another seed first, so the timings leave out the code's first compilation: one level
        // is not enough, the hot loops are still being compiled again, better, through the next two.
        for (var number = 1; number <= WarmUpLevels; number++)
            LevelGenerator.Generate(0, number, Difficulty, assets);
        var seconds = new double[Levels];
        for (var number = 1; number <= Levels; number++)
        {
            var clock = Stopwatch.StartNew();
            LevelGenerator.Generate(1, number, Difficulty, assets);
            seconds[number - 1] = clock.Elapsed.TotalSeconds;
        }
        return seconds;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
