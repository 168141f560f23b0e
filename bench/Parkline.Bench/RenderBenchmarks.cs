using Parkline.Bench.Window;
namespace Parkline.Bench;

/// <summary>
/// Frame times of the real program in its window, each scene against the bare Raylib frame measured
/// in the same rounds: launches interleave (bare, then every scene, round after round), so a machine
/// that slows down part of the way through slows both sides of a ratio alike. Beside the wall time,
/// the CPU time per frame of all the process's threads: software GL spreads a frame's shading over
/// threads, so on a machine of many cores wall time alone flatters a heavy frame. The same runs say
/// what the drawing allocated per frame in their later half, once the scene's world is up.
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
        new("render.anchor.cpu", "ms", () => Results.Value["anchor.cpu"]),
        .. Scenes.SelectMany(scene => new Benchmark[]
        {
            new($"render.{scene}", "ms", () => Results.Value[scene]),
            new($"render.{scene}.ratio", "x", () => Results.Value[scene + ".ratio"]),
            new($"render.{scene}.cpu.ratio", "x", () => Results.Value[scene + ".cpu.ratio"]),
            new($"render.{scene}.alloc", "B/frame", () => Results.Value[scene + ".alloc"]),
        }),
    ];

    // Every figure of every round by name; each reported figure is the median of its rounds.
    private static Dictionary<string, double> MeasureRounds()
    {
        var rounds = new Dictionary<string, double[]>();
        void Keep(string name, int round, double value)
        {
            if (!rounds.TryGetValue(name, out var values))
                rounds[name] = values = new double[Rounds];
            values[round] = value;
        }
        for (var round = 0; round < Rounds; round++)
        {
            var bare = BareFigures();
            var (bareTime, bareProcessor) = (bare.Figure("frame.median"), bare.Figure("frame.cpu"));
            Keep("anchor", round, bareTime);
            Keep("anchor.cpu", round, bareProcessor);
            foreach (var scene in Scenes)
            {
                var figures = SceneFigures(scene);
                var time = figures.Figure("frame.median");
                Keep(scene, round, time);
                Keep(scene + ".ratio", round, time / bareTime);
                Keep(scene + ".cpu.ratio", round, figures.Figure("frame.cpu") / bareProcessor);
                Keep(scene + ".alloc", round, figures.Figure("frame.draw-alloc.steady"));
            }
        }
        return rounds.ToDictionary(pair => pair.Key, pair => BareFrame.Median(pair.Value));
    }

    private static Dictionary<string, double> BareFigures() =>
        WindowRun.Figures(WindowRun.BenchDll, BareFrame.Command, WindowRun.SizeArgument, BareFrames.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static Dictionary<string, double> SceneFigures(string scene)
    {
        var (arguments, script) = SceneScripts.For(scene);
        return GameRun.Figures(script, [.. arguments, "--fixed-step", "--report-frames"]);
    }
}
