using System.Diagnostics;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// Starts a built program (the Parkline dll, or this test assembly's showcase entry) with
/// <c>dotnet</c>, under the display there is or under xvfb-run, and collects its exit code and output.
/// </summary>
internal static class ProgramRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string ParklineDll => Path.Combine(AppContext.BaseDirectory, "Parkline.dll");

    public static string ShowcaseDll => Path.Combine(AppContext.BaseDirectory, "Parkline.Desktop.Tests.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? NoWindowReason => HasDisplay || XSession.HasXvfb
        ? null
        : "neither a display (DISPLAY) nor Xvfb is available; install Xvfb (apt-get install -y xvfb)";

    /// <summary>
    /// Runs the dll in a window: on the display when there is one, else on a fresh Xvfb of its own. The
    /// server is started and ended here rather than by xvfb-run, whose clean-up can fail after a program
    /// that ends quickly and then reports its own exit code instead of the program's.
    /// </summary>
    public static Result InWindow(string dll, params string[] args) => InWindow(dll, new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="InWindow(string, string[])"/>, with the given environment changes besides the display.</summary>
    public static Result InWindow(string dll, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        if (HasDisplay)
            return Start("dotnet", [dll, .. args], environment);
        using var session = XSession.Start(1280, 720);
        return Start("dotnet", [dll, .. args], new Dictionary<string, string?>(environment) { ["DISPLAY"] = session.Display });
    }

    /// <summary>Runs the dll with the given environment changes (a null value removes the variable).</summary>
    public static Result Plain(string dll, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Start("dotnet", [dll, .. args], environment);

    private static Result Start(string file, string[] args, IReadOnlyDictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                if (value is null)
                    info.Environment.Remove(key);
                else
                    info.Environment[key] = value;
            }
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{file} {string.Join(' ', args)}' did not finish within {Limit}.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
