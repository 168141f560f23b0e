using System.Diagnostics;
using Parkline.Bench.Window;
using Parkline.Game;
using Parkline.Game.Content;
using Parkline.Game.Solving;

namespace Parkline.Bench;

/// <summary>
/// The solver on each of the twenty levels with its solution removed, on one core (the solver runs on
/// one thread; the process is held to one core so the figure does not lean on the GC's helpers): the
/// median and the slowest level's seconds. A level not solved within the default budget fails the run.
/// </summary>
internal static class SolverBenchmarks
{
    private static double[]? seconds;

    public static IEnumerable<Benchmark> All =>
    [
        new("solve.level.median", "s", () => Median(Seconds())),
        new("solve.level.max", "s", () => Seconds().Max()),
    ];

    private static double[] Seconds() => seconds ??= SolveAll();

    private static double[] SolveAll()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
            return Solve();
        var process = Process.GetCurrentProcess();
        var cores = process.ProcessorAffinity;
        process.ProcessorAffinity = 1;
        try
        {
            return Solve();
        }
        finally
        {
            process.ProcessorAffinity = cores;
        }
    }

    private static double[] Solve()
    {
        var options = new SolveOptions();
        return [.. LevelFile.LoadAll(new GameOptions().AssetFolder).Select(level => SolveTime(level with { Solution = [] }, options))];
    }

    private static double SolveTime(LevelData level, SolveOptions options)
    {
        var result = LevelSolver.Solve(level, options);
        if (!result.Found)
            throw new BenchUnavailableException($"{level.Source} was not solved within {options.Budget.TotalSeconds} s");
        return result.Elapsed.TotalSeconds;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
