using System.Diagnostics;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// A private Xvfb display of a chosen size, for tests that act on the real window with real X input
/// (xdotool) while the program runs, bare or with openbox managing its windows as a player's desktop
/// does; the display and everything started on it end on dispose.
/// </summary>
internal sealed class XSession : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
    private readonly Process server;
    private readonly List<Process> programs = [];
    private readonly Dictionary<Process, List<string>> outputs = [];

    private XSession(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public static bool HasXvfb => FindOnPath("Xvfb") is not null;

    /// <summary>Why these tests cannot run here, or null when they can.</summary>
    public static string? MissingReason => FindOnPath("Xvfb") is null || FindOnPath("xdotool") is null || FindOnPath("openbox") is null
        ? "Xvfb, xdotool and openbox are needed (apt-get install -y xvfb xdotool openbox)"
        : null;

    public string Display { get; }

    /// <summary>Starts the display; with <paramref name="windowManager"/>, openbox manages it before this returns.</summary>
    public static XSession Start(int width, int height, bool windowManager = false)
    {
        var session = StartServer(width, height);
        if (windowManager)
            session.StartWindowManager();
        return session;
    }

    private static XSession StartServer(int width, int height)
    {
        for (var number = 90 + Random.Shared.Next(400); ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(arg);
            var server = Process.Start(info)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(50);
            if (File.Exists(socket))
                return new XSession(server, $":{number}");
            if (!server.HasExited)
                server.Kill();
        }
    }

    private void StartWindowManager()
    {
        var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Display;
        var manager = Process.Start(info)!;
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        programs.Add(manager);
        // openbox names its supporting window once it manages the screen.
        var waited = Stopwatch.StartNew();
        while (Xdotool("search", "--name", "Openbox").Length == 0 && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(100);
    }

    /// <summary>Starts the dll on this display and returns at once; the session ends it if it still runs.</summary>
    public Process Launch(string dll, params string[] args) => Launch(dll, new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="Launch(string, string[])"/>, with these variables added to the program's environment.</summary>
    public Process Launch(string dll, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        foreach (var (key, value) in environment)
            info.Environment[key] = value;
        info.Environment["DISPLAY"] = Display;
        var program = Process.Start(info)!;
        var lines = new List<string>();
        outputs[program] = lines;
        program.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (lines)
                    lines.Add(text);
            }
        };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        programs.Add(program);
        return program;
    }

    /// <summary>Waits up to half a minute for the program to have printed <paramref name="times"/> lines that hold <paramref name="text"/>.</summary>
    public void WaitForOutput(Process program, string text, int times = 1)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (CountOutput(program, text) >= times)
                return;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"the program did not print '{text}' {times} time(s)");
    }

    /// <summary>How many lines the program has printed so far that hold <paramref name="text"/>.</summary>
    public int CountOutput(Process program, string text)
    {
        var lines = outputs[program];
        lock (lines)
            return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit(Limit);
        return output.Trim();
    }

    /// <summary>The first window whose title holds <paramref name="name"/>, waited for up to half a minute.</summary>
    public string WaitForWindow(string name)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            var found = Xdotool("search", "--name", name);
            if (found.Length > 0)
                return found.Split('\n')[0];
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no window named '{name}' appeared on {Display}");
    }

    /// <summary>The window's position and size as xdotool reports them; zeros once the window is gone.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = new Dictionary<string, int>();
        foreach (var line in Xdotool("getwindowgeometry", "--shell", window).Split('\n'))
        {
            var parts = line.Split('=');
            if (parts.Length == 2 && int.TryParse(parts[1], out var value))
                values[parts[0]] = value;
        }
        return (values.GetValueOrDefault("X"), values.GetValueOrDefault("Y"), values.GetValueOrDefault("WIDTH"), values.GetValueOrDefault("HEIGHT"));
    }

    /// <summary>
    /// The window's geometry once it equals <paramref name="expected"/>, or as it stands after ten seconds: a
    /// program places its window a moment after the window first appears.
    /// </summary>
    public (int X, int Y, int Width, int Height) SettledGeometry(string window, (int X, int Y, int Width, int Height) expected)
    {
        var waited = Stopwatch.StartNew();
        var geometry = Geometry(window);
        while (geometry != expected && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(100);
            geometry = Geometry(window);
        }
        return geometry;
    }

    /// <summary>Asks the program to close, as a logout does (SIGTERM), and waits until it has.</summary>
    public static void Close(Process program)
    {
        using (var kill = Process.Start("kill", ["-TERM", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        WaitForExit(program);
    }

    public static void WaitForExit(Process program)
    {
        if (!program.WaitForExit(Limit))
            throw new TimeoutException("the program did not finish in time");
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
            program.Dispose();
        }
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
