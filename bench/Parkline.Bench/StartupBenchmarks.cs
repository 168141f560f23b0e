using System.Diagnostics;
using System.Globalization;

namespace Parkline.Bench;

/// <summary>
/// The real program in a window (the display there is, else a fresh Xvfb): how long from process start
/// to the first drawn frame, and the median frame time once it runs. Each figure is the median of a
/// few launches; the program measures itself and prints the line this relays.
/// </summary>
internal static class StartupBenchmarks
{
    private const int Launches = 5;

    public static IEnumerable<Benchmark> All =>
    [
        new("startup.first-frame", "ms", () => MedianOfLaunches("startup.first-frame", "--frames", "1", "--report-startup")),
        new("frame.median", "ms", () => MedianOfLaunches("frame.median", "--frames", "240", "--fixed-step", "--report-frames")),
    ];

    private static double MedianOfLaunches(string name, params string[] args)
    {
        var samples = new double[Launches];
        for (var i = 0; i < Launches; i++)
            samples[i] = Launch(name, args);
        Array.Sort(samples);
        return samples[Launches / 2];
    }

    private static double Launch(string name, string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "parkline-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var info = WindowedStart(Path.Combine(AppContext.BaseDirectory, "Parkline.dll"), [.. args, "--data-dir", dataDir]);
            using var process = Process.Start(info)!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var prefix = name + ": ";
            foreach (var line in output.Split('\n'))
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                    return double.Parse(line[prefix.Length..].Replace(" ms", "").Trim(), CultureInfo.InvariantCulture);
            }
            throw new InvalidOperationException($"The program printed no '{name}' line (exit {process.ExitCode}): {error.Result.Trim()}");
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, recursive: true);
        }
    }

    private static ProcessStartInfo WindowedStart(string dll, string[] args)
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(hasDisplay ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!hasDisplay)
        {
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
                info.ArgumentList.Add(arg);
        }
        info.ArgumentList.Add(dll);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return info;
    }
}
