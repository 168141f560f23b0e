using Parkline.Bench.Window;
namespace Parkline.Bench;

/// <summary>
/// Resident memory of the real program in its window: the peak over a tour of the menu, the garage,
/// the settings, the bus run and three levels, and what it holds once back on the menu after the
/// garage and the bus run.
/// </summary>
internal static class MemoryBenchmarks
{
    public static IEnumerable<Benchmark> All =>
    [
        new("memory.peak", "MiB", () => GameRun.Figures(SceneScripts.Tour(), "--fixed-step", "--report-frames").Figure("memory.peak")),
        new("memory.menu", "MiB", () => GameRun.Figures(SceneScripts.TourToMenu(), "--fixed-step", "--report-frames").Figure("memory.now")),
    ];
}
