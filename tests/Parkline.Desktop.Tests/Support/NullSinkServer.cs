using System.Diagnostics;
using System.Globalization;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// A PulseAudio server of the test's own with one null sink: a program pointed at it (see
/// <see cref="Environment"/>) opens a real output device on a machine without a sound card, and
/// <see cref="Record"/> takes down what it plays from the sink's monitor with parec. The server runs
/// in a runtime folder of its own and is ended by its process id on dispose, with the recorder.
/// </summary>
internal sealed class NullSinkServer : IDisposable
{
    public const int Rate = 44100;
    private const string Sink = "parkline";
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-pulse-").FullName;
    private readonly Process server;
    private Process? recorder;

    private NullSinkServer()
    {
        var socket = Path.Combine(folder, "native");
        Environment = new Dictionary<string, string?> { ["PULSE_SERVER"] = "unix:" + socket };
        var info = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",
                     "-L", $"module-null-sink sink_name={Sink} rate={Rate}",
                     "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}",
                 })
            info.ArgumentList.Add(arg);
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["HOME"] = folder;
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
        if (!File.Exists(socket))
            throw new InvalidOperationException("pulseaudio did not open its socket within 10 s");
    }

    /// <summary>Why these tests cannot run here, or null when they can.</summary>
    public static string? MissingReason => OnPath("pulseaudio") && OnPath("parec")
        ? XSession.MissingReason
        : "PulseAudio is needed (apt-get install -y pulseaudio pulseaudio-utils)";

    /// <summary>What a program needs in its environment to play into the sink.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    public static NullSinkServer Start() => new();

    /// <summary>Starts taking down the sink's output, 16-bit mono at <see cref="Rate"/>, into <paramref name="file"/>.</summary>
    public void Record(string file)
    {
        var info = new ProcessStartInfo("parec") { UseShellExecute = false };
        foreach (var arg in new[] { "-d", Sink + ".monitor", "--format=s16le", "--channels=1", $"--rate={Rate.ToString(CultureInfo.InvariantCulture)}", "--raw", file })
            info.ArgumentList.Add(arg);
        foreach (var (key, value) in Environment)
            info.Environment[key] = value;
        recorder = Process.Start(info)!;
        // parec connects and the monitor starts flowing a moment after it starts.
        Thread.Sleep(400);
    }

    /// <summary>Ends the recording and returns its samples.</summary>
    public short[] StopRecording(string file)
    {
        if (recorder is { HasExited: false })
        {
            recorder.Kill();
            recorder.WaitForExit(5000);
        }
        var bytes = File.ReadAllBytes(file);
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    public void Dispose()
    {
        if (recorder is { HasExited: false })
            recorder.Kill();
        recorder?.Dispose();
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static bool OnPath(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
}
