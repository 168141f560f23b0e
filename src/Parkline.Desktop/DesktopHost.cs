using System.Diagnostics;
using System.Globalization;
using Parkline.Desktop.Audio;
using Parkline.Desktop.Rendering;
using Parkline.Engine;
using Parkline.Game;
using Raylib_cs;

namespace Parkline.Desktop;

/// <summary>
/// The window and its frame: reads input into the game, ticks the game's loop, draws the scene and
/// any overlays, and keeps the picture 16:9 in a window of any shape.
/// </summary>
public sealed class DesktopHost
{
    private const float FixedFrame = 1f / 60f;
    private readonly CommandLine options;
    private readonly Action<GameLoop, CommandLine> registerScenes;
    private readonly List<IOverlay> overlays = [];
    private readonly GameLoop loop = new();
    private readonly Action drawFrame;
    private readonly FrameTimes frameTimes = new();
    private FrameRenderer? renderer;
    private RaylibAudio? audio;
    private DesktopServices? services;
    private DebugView? debugView;
    private PictureFrame picture;
    private int renderWidth;
    private int renderHeight;
    private long framesDrawn;
    private bool wasBlocked;
    private ScriptedPlayer? script;
    private readonly InputState overlayInput = new();

    public DesktopHost(CommandLine options, Action<GameLoop, CommandLine> registerScenes)
    {
        this.options = options;
        this.registerScenes = registerScenes;
        drawFrame = DrawFrame;
        loop.Logs.Sink = ConsoleLog.Write;
    }

    public GameLoop Loop => loop;

    /// <summary>Adds something drawn above the game; see <see cref="IOverlay"/>.</summary>
    public void AddOverlay(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>Opens the window and runs until it closes or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Parkline");
        if (!Raylib.IsWindowReady())
        {
            ConsoleLog.Error("Parkline: the window could not be opened (no usable display or OpenGL 3.3 driver)");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            using var cache = new RenderCache(Path.Combine(AppContext.BaseDirectory, "assets"));
            using var frames = new FrameRenderer(cache, loop.Logs);
            using var sound = RaylibAudio.Create(loop.Logs);
            audio = sound;
            loop.Services.Set<IAudioBackend>(sound);
            renderer = frames;
            debugView = new DebugView(frames.Painter, cache.Regular) { Visible = options.DebugView };
            loop.Services.Set<ISettingsStore>(new FileSettingsStore(options.SettingsPath(Environment.GetEnvironmentVariable), loop.Logs));
            services = DesktopServices.Register(loop, options.DataFolder(Environment.GetEnvironmentVariable), options.DataDirectory is not null);
            if (options.Quality is { } quality)
                loop.Quality.SetLevel(quality);
            registerScenes(loop, options);
            if (loop.Services.Find<LocalAdNetwork>() is { } ads)
                overlays.Add(new AdCardOverlay(ads));
            if (!loop.Scenes.IsRegistered(0))
            {
                ConsoleLog.Error("Parkline: the game registered no scene 0 to start with");
                return 1;
            }
            if (options.InputScript is { } scriptPath)
                script = ScriptedPlayer.Load(scriptPath);
            loop.Scenes.LoadNow(0);
            RunFrames();
            return 0;
        }
        finally
        {
            renderer = null;
            audio = null;
            services = null;
            Raylib.CloseWindow();
        }
    }

    private void RunFrames()
    {
        while (!Raylib.WindowShouldClose() && !services!.Quit.Requested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F3))
                debugView!.Visible = !debugView.Visible;
            renderWidth = Raylib.GetRenderWidth();
            renderHeight = Raylib.GetRenderHeight();
            picture = PictureFrame.Fit(renderWidth, renderHeight);
            loop.Screen.Width = picture.Width;
            loop.Screen.Height = picture.Height;
            var delta = options.FixedStep ? FixedFrame : Raylib.GetFrameTime();
            var mouse = DesktopInput.Mouse(renderWidth, renderHeight);

            // While a card covers the game, scripted presses are the card's alone, as the mouse's are.
            var shot = script?.Feed(AnyBlocking() ? overlayInput : loop.Input, picture);
            var blocked = UpdateOverlays(delta, script?.Pointer(picture) ?? DesktopInput.ForOverlay(picture, mouse));
            if (blocked)
            {
                if (!wasBlocked)
                    loop.Input.ReleasePointer();
                drawFrame();
            }
            else
            {
                if (script is null)
                    DesktopInput.Feed(loop.Input, picture, mouse);
                loop.Tick(delta, drawFrame);
            }
            if (shot is not null)
                SaveScreenshot(shot);
            wasBlocked = blocked;
            audio!.Update();
            if (options.Frames is { } count && framesDrawn >= count || script is { Finished: true })
                break;
        }
        if (options.ScreenshotPath is { } path)
            SaveScreenshot(path);
        if (options.ReportFrames)
        {
            ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.median: {frameTimes.Median():0.00} ms"));
            ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.draw-alloc: {frameTimes.DrawAllocatedPerFrame:0} B/frame"));
        }
    }

    private bool AnyBlocking()
    {
        foreach (var overlay in overlays)
        {
            if (overlay.Blocking)
                return true;
        }
        return false;
    }

    private bool UpdateOverlays(float delta, OverlayPointer pointer)
    {
        var blocked = false;
        foreach (var overlay in overlays)
        {
            overlay.Update(delta, pointer);
            blocked |= overlay.Blocking;
        }
        return blocked;
    }

    private void DrawFrame()
    {
        frameTimes.BeginDraw();
        Raylib.BeginDrawing();
        renderer!.Draw(loop.Scenes.Active, loop.Quality, picture, renderWidth, renderHeight, debugView!.Visible);
        foreach (var overlay in overlays)
            overlay.Draw(renderer.Painter);
        debugView!.Draw(loop);
        FrameRenderer.End2D();
        Raylib.EndDrawing();
        services!.Capture.WritePending(picture.X, picture.Y, picture.Width, picture.Height);
        framesDrawn++;
        frameTimes.EndDraw(framesDrawn);
        frameTimes.Mark();
        if (framesDrawn == 1 && options.ReportStartup)
            ReportStartup();
    }

    private static void ReportStartup()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var elapsed = (DateTime.UtcNow - started).TotalMilliseconds;
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"startup.first-frame: {elapsed:0} ms"));
    }

    private unsafe void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The render size, not raylib's screen size: in full screen they differ and the picture fills the former.
        var image = new Raylib_cs.Image
        {
            Data = Rlgl.ReadScreenPixels(renderWidth, renderHeight),
            Width = renderWidth,
            Height = renderHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
            loop.Logs.Info($"Screenshot saved to '{full}'.");
        else
            loop.Logs.Error($"Screenshot: could not write '{full}'.");
    }
}
