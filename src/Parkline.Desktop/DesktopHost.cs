using Parkline.Desktop.Audio;
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Input;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Rendering;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop;

/// <summary>
/// Starts the program: opens the window, makes the renderer and the sound, wires the services, lets
/// the game register its scenes and hands over to the <see cref="FrameLoop"/>.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>The debug log in the data folder; the terminal shows only information and errors.</summary>
    public const string LogFileName = "parkline.log";

    private readonly CommandLine options;
    private readonly Action<GameLoop, CommandLine> registerScenes;
    private readonly GameLoop loop = new();
    private readonly OverlayRouter overlays = new();
    private readonly RenderArtwork artwork;
    private LogFile? logFile;

    /// <summary>Starts rasterising the fonts and making the patterns at once, so that the work overlaps the window's opening.</summary>
    public DesktopHost(CommandLine options, Action<GameLoop, CommandLine> registerScenes)
    {
        this.options = options;
        this.registerScenes = registerScenes;
        artwork = RenderArtwork.Prepare(options.Game.AssetFolder);
        loop.Logs.Sink = WriteLog;
        loop.Faults.Contain = true;
    }

    public GameLoop Loop => loop;

    /// <summary>
    /// The content's problems, one line each; worked out on a worker while the window opens hidden, and
    /// any problem ends the program with exit code 2 before the window shows.
    /// </summary>
    public Func<IReadOnlyList<string>>? ContentProblems { get; init; }

    /// <summary>Adds something drawn above the game; see <see cref="IOverlay"/>.</summary>
    public void AddOverlay(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>
    /// Checks what the command line hands in, then opens the window and runs until it closes or the
    /// frame count is reached; returns the exit code: 2 for a problem with the input (one line naming
    /// it), <see cref="CrashReport.ExitCode"/> when something escapes at run time.
    /// </summary>
    public int Run()
    {
        var content = ContentProblems is { } check ? Task.Run(check) : null;
        ScriptedPlayer? script;
        try
        {
            script = StartupCheck.InputScript(options);
            StartupCheck.Screenshot(options);
        }
        catch (CommandLineException e)
        {
            ConsoleLog.Error($"Parkline: {e.Message}");
            return 2;
        }
        var dataFolder = StartupCheck.DataFolder(options.DataFolder(Environment.GetEnvironmentVariable), ConsoleLog.Error);
        var busy = false;
        using var folderLock = dataFolder is null ? null : DataFolderLock.Take(dataFolder, out busy);
        if (busy)
        {
            ConsoleLog.Error($"Parkline: the game is already running with the data folder '{dataFolder}'; close that copy first");
            return 2;
        }
        using var file = dataFolder is null ? null : new LogFile(Path.Combine(dataFolder, LogFileName), ConsoleLog.Error);
        logFile = file;
        try
        {
            return RunWindow(dataFolder, script, content);
        }
        catch (CommandLineException e)
        {
            ConsoleLog.Error($"Parkline: {e.Message}");
            return 2;
        }
        catch (Exception e)
        {
            loop.Services.Find<ISettingsStore>()?.Flush();
            return CrashReport.Write(e, dataFolder, loop.Logs);
        }
        finally
        {
            logFile = null;
        }
    }

    private int RunWindow(string? dataFolder, ScriptedPlayer? script, Task<IReadOnlyList<string>>? content)
    {
        var placementPath = dataFolder is null ? null : Path.Combine(dataFolder, WindowPlacement.FileName);
        using var window = DesktopWindow.Open(options.SizeGiven ? (options.Width, options.Height) : null, placementPath, loop.Logs);
        if (window is null)
        {
            ConsoleLog.Error("Parkline: the window could not be opened (no usable display or OpenGL 3.3 driver)");
            return 1;
        }
        if (content?.GetAwaiter().GetResult() is { Count: > 0 } problems)
        {
            foreach (var problem in problems)
                ConsoleLog.Error($"Parkline: {problem}");
            return 2;
        }
        window.Show();
        using var cache = OpenRenderCache(artwork);
        if (cache is null)
            return 1;
        using var renderer = new FrameRenderer(cache, loop.Logs);
        using var audio = RaylibAudio.Create(loop.Logs);
        var debugView = new DebugView(cache.Regular) { Visible = options.DebugView };
        var services = ServiceWiring.Wire(loop, options, audio, dataFolder);
        PlayerKeys.Load(loop, dataFolder);
        var monkey = options.MonkeySeed is { } seed ? new Monkey(seed, loop) : null;
        registerScenes(loop, options);
        if (loop.Services.Find<LocalAdNetwork>() is { } ads)
            overlays.Add(new AdCardOverlay(ads, TextScale.Of(loop), cache.Regular, cache.Bold));
        if (!loop.Scenes.IsRegistered(0))
        {
            ConsoleLog.Error("Parkline: the game registered no scene 0 to start with");
            return 1;
        }
        loop.Scenes.LoadNow(0);
        new FrameLoop(loop, options, renderer, debugView, services, audio, overlays, script ?? (IInputSource?)monkey).Run();
        return monkey?.Report() ?? 0;
    }

    private void WriteLog(LogLevel level, string line)
    {
        logFile?.Write(level, line);
        ConsoleLog.Write(level, line);
    }

    // Fonts come from the same assets folder as levels and vehicles, so --assets moves all of them.
    private static RenderCache? OpenRenderCache(RenderArtwork artwork)
    {
        try
        {
            return new RenderCache(artwork);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            ConsoleLog.Error($"Parkline: {e.Message}");
            return null;
        }
    }
}
