using System.Diagnostics;
using System.Globalization;

namespace Parkline.Bench.Window;

/// <summary>
/// Starts a program in a fresh Xvfb screen of the window's size and reads the <c>NAME: VALUE UNIT</c>
/// lines it prints about itself. Every windowed figure goes through here, so each launch is a fresh
/// process on the same software GL whatever display the bench was started from.
/// </summary>
internal static class WindowRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    /// <summary>The window size of every windowed run (the bench's <c>--size</c>).</summary>
    public static (int Width, int Height) Size { get; set; } = (1280, 720);

    public static string ParklineDll => Path.Combine(AppContext.BaseDirectory, "Parkline.dll");

    public static string BenchDll => Path.Combine(AppContext.BaseDirectory, "Parkline.Bench.dll");

    public static string SizeArgument => FormattableString.Invariant($"{Size.Width}x{Size.Height}");

    /// <summary>Runs <c>dotnet DLL ARGS</c> in its own Xvfb and returns the figures it printed, by name.</summary>
    public static Dictionary<string, double> Figures(string dll, params string[] args)
    {
        if (XvfbRun is null)
            throw new BenchUnavailableException("the windowed benchmarks need Xvfb, and xvfb-run is not on the PATH (apt-get install -y xvfb)");
        var info = new ProcessStartInfo(XvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {SizeArgument}x24", "dotnet", dll })
            info.ArgumentList.Add(arg);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new BenchUnavailableException($"'{Path.GetFileName(dll)} {string.Join(' ', args)}' did not finish within {Limit}");
        }
        var figures = Parse(output.Result);
        if (process.ExitCode != 0 || figures.Count == 0)
            throw new BenchUnavailableException($"'{Path.GetFileName(dll)} {string.Join(' ', args)}' ended with exit code {process.ExitCode}: {Why(error.Result, output.Result)}");
        return figures;
    }

    /// <summary>The named figure of a run, or a clear failure naming what the run did print.</summary>
    public static double Figure(this Dictionary<string, double> figures, string name) =>
        figures.TryGetValue(name, out var value)
            ? value
            : throw new BenchUnavailableException($"the program printed no '{name}' line (it printed: {string.Join(", ", figures.Keys)})");

    private static Dictionary<string, double> Parse(string output)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon <= 0 || line.Contains(' ', StringComparison.Ordinal) && line.IndexOf(' ') < colon)
                continue;
            var value = line[(colon + 2)..].Trim().Split(' ')[0];
            if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                figures[line[..colon]] = number;
        }
        return figures;
    }

    // The exception's own line when there is one, else the last thing the program said.
    private static string Why(string error, string output)
    {
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.FirstOrDefault(line => line.Contains("exception", StringComparison.OrdinalIgnoreCase)) is { } thrown)
            return thrown;
        var said = lines.Length > 0 ? lines : output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return said.Length == 0 ? "(nothing printed)" : said[^1];
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
