namespace Parkline.Bench.Window;

/// <summary>
/// The real program in its window at the bench's size, in a fresh data folder, ads off, at the simple
/// preset: a first start on software GL would otherwise choose the low one, and the figures would no
/// longer compare with the ones before.
/// </summary>
internal static class GameRun
{
    /// <summary>Runs the program with <paramref name="arguments"/>, playing <paramref name="script"/> when given.</summary>
    public static Dictionary<string, double> Figures(string? script, params string[] arguments)
    {
        var data = Path.Combine(Path.GetTempPath(), "parkline-bench-" + Guid.NewGuid().ToString("N"));
        var scriptPath = script is null ? null : SceneScripts.Save(script);
        try
        {
            string[] input = scriptPath is null ? [] : ["--input", scriptPath];
            return WindowRun.Figures(WindowRun.ParklineDll, [.. arguments, .. input, "--size", WindowRun.SizeArgument, "--ads", "off", "--quality", "2", "--data-dir", data]);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            if (scriptPath is not null)
                File.Delete(scriptPath);
        }
    }
}
