using Parkline.Bench.Window;
namespace Parkline.Bench;

/// <summary>
/// The real program started in its window, a fresh process each launch: the time to the first drawn
/// frame (alone and against the bare Raylib program's, launched in turn), the time until the menu
/// takes a press, and the median frame time of the menu. Each figure is the median of a few launches.
/// </summary>
internal static class StartupBenchmarks
{
    private const int Launches = 5;

    public static IEnumerable<Benchmark> All =>
    [
        new("startup.first-frame", "ms", () => Median(_ => FirstFrame())),
        new("startup.first-frame.ratio", "x", () => Median(_ => FirstFrame() / BareFirstFrame())),
        new("startup.menu.cold", "ms", () => Median(_ => GameRun.Figures(null, "--frames", "120", "--report-startup").Figure("startup.menu"))),
        new("frame.median", "ms", () => Median(_ => GameRun.Figures(null, "--frames", "240", "--fixed-step", "--report-frames").Figure("frame.median"))),
    ];

    private static double FirstFrame() => GameRun.Figures(null, "--frames", "1", "--report-startup").Figure("startup.first-frame");

    private static double BareFirstFrame() =>
        WindowRun.Figures(WindowRun.BenchDll, BareFrame.Command, WindowRun.SizeArgument, "12").Figure("bare.first-frame");

    private static double Median(Func<int, double> launch)
    {
        var samples = new double[Launches];
        for (var i = 0; i < Launches; i++)
            samples[i] = launch(i);
        return BareFrame.Median(samples);
    }
}
