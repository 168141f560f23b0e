using Parkline.Bench.Window;
namespace Parkline.Bench;

/// <summary>
/// Frame times of the real program in its window, each scene against the bare Raylib frame measured
/// in the same rounds: launches interleave (bare, then every scene, round after round), so a machine
/// that slows down part of the way through slows both sides of a ratio alike. The same runs say what
/// the drawing allocated per frame in their later half, once the scene's world is up.
/// </summary>
internal static class RenderBenchmarks
{
    private const int Rounds = 3;
    private const int BareFrames = 240;
    private static readonly string[] Scenes = ["menu", "level1", "level20", "garage", "traffic"];
    private static readonly Lazy<Dictionary<string, double>> Results = new(MeasureRounds);

    public static IEnumerable<Benchmark> All =>
    [
        new("render.anchor", "ms", () => Results.Value["anchor"]),
        .. Scenes.SelectMany(scene => new Benchmark[]
        {
            new($"render.{scene}", "ms", () => Results.Value[scene]),
            new($"render.{scene}.ratio", "x", () => Results.Value[scene + ".ratio"]),
            new($"render.{scene}.alloc", "B/frame", () => Results.Value[scene + ".alloc"]),
        }),
    ];

    private static Dictionary<string, double> MeasureRounds()
    {
        var times = new Dictionary<string, double[]> { ["anchor"] = new double[Rounds] };
        var ratios = new Dictionary<string, double[]>();
        var allocations = new Dictionary<string, double[]>();
        foreach (var scene in Scenes)
        {
            times[scene] = new double[Rounds];
            ratios[scene] = new double[Rounds];
            allocations[scene] = new double[Rounds];
        }
        for (var round = 0; round < Rounds; round++)
        {
            var bare = BareFrameTime();
            times["anchor"][round] = bare;
            foreach (var scene in Scenes)
            {
                var figures = SceneFigures(scene);
                times[scene][round] = figures.Figure("frame.median");
                allocations[scene][round] = figures.Figure("frame.draw-alloc.steady");
                ratios[scene][round] = times[scene][round] / bare;
            }
        }
        var results = times.ToDictionary(pair => pair.Key, pair => BareFrame.Median(pair.Value));
        foreach (var (scene, values) in ratios)
            results[scene + ".ratio"] = BareFrame.Median(values);
        foreach (var (scene, values) in allocations)
            results[scene + ".alloc"] = BareFrame.Median(values);
        return results;
    }

    public static double BareFrameTime() =>
        WindowRun.Figures(WindowRun.BenchDll, BareFrame.Command, WindowRun.SizeArgument, BareFrames.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Figure("frame.median");

    private static Dictionary<string, double> SceneFigures(string scene)
    {
        var (arguments, script) = SceneScripts.For(scene);
        return GameRun.Figures(script, [.. arguments, "--fixed-step", "--report-frames"]);
    }
}
