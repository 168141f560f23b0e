using Parkline.Desktop.Audio;
using Parkline.Desktop.Rendering;
using Parkline.Engine;
using Parkline.Game;

namespace Parkline.Desktop;

/// <summary>
/// Starts the program: opens the window, makes the renderer and the sound, wires the services, lets
/// the game register its scenes and hands over to the <see cref="FrameLoop"/>.
/// </summary>
public sealed class DesktopHost
{
    private readonly CommandLine options;
    private readonly Action<GameLoop, CommandLine> registerScenes;
    private readonly GameLoop loop = new();
    private readonly OverlayRouter overlays = new();

    public DesktopHost(CommandLine options, Action<GameLoop, CommandLine> registerScenes)
    {
        this.options = options;
        this.registerScenes = registerScenes;
        loop.Logs.Sink = ConsoleLog.Write;
        loop.Faults.Contain = true;
    }

    public GameLoop Loop => loop;

    /// <summary>Adds something drawn above the game; see <see cref="IOverlay"/>.</summary>
    public void AddOverlay(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>Opens the window and runs until it closes or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        var placementPath = Path.Combine(options.DataFolder(Environment.GetEnvironmentVariable), WindowPlacement.FileName);
        using var window = DesktopWindow.Open(options.SizeGiven ? (options.Width, options.Height) : null, placementPath, loop.Logs);
        if (window is null)
            return 1;
        using var cache = OpenRenderCache(options.Game.AssetFolder);
        if (cache is null)
            return 1;
        using var renderer = new FrameRenderer(cache, loop.Logs);
        using var audio = RaylibAudio.Create(loop.Logs);
        var debugView = new DebugView(renderer.Painter, cache.Regular) { Visible = options.DebugView };
        var services = ServiceWiring.Wire(loop, options, audio);
        var monkey = options.MonkeySeed is { } seed ? new Monkey(seed, loop) : null;
        registerScenes(loop, options);
        if (loop.Services.Find<LocalAdNetwork>() is { } ads)
            overlays.Add(new AdCardOverlay(ads));
        if (!loop.Scenes.IsRegistered(0))
        {
            ConsoleLog.Error("Parkline: the game registered no scene 0 to start with");
            return 1;
        }
        IInputSource? script = options.InputScript is { } scriptPath ? ScriptedPlayer.Load(scriptPath) : monkey;
        loop.Scenes.LoadNow(0);
        new FrameLoop(loop, options, renderer, debugView, services, audio, overlays, script).Run();
        return monkey?.Report() ?? 0;
    }

    // Fonts come from the same assets folder as levels and vehicles, so --assets moves all of them.
    private static RenderCache? OpenRenderCache(string assetFolder)
    {
        try
        {
            return new RenderCache(assetFolder);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            ConsoleLog.Error($"Parkline: {e.Message}");
            return null;
        }
    }
}
