using Parkline.Desktop.Audio;
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Input;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Pacing;
using Parkline.Desktop.Rendering;
using Parkline.Desktop.Services;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Raylib_cs;

namespace Parkline.Desktop;

/// <summary>
/// One frame after another until the window closes, the game quits or the frame count is reached:
/// reads input into the game (or the overlays above it), ticks the game's loop, draws, and keeps the
/// picture 16:9 in a window of any shape. Frames are held to the player's frame cap, except in a
/// fixed-step run, whose game time does not follow the clock: it goes as fast as frames come.
/// </summary>
public sealed class FrameLoop
{
    private const float FixedFrame = 1f / 60f;
    private readonly GameLoop loop;
    private readonly CommandLine options;
    private readonly FrameRenderer renderer;
    private readonly DebugView debugView;
    private readonly DesktopServices services;
    private readonly RaylibAudio audio;
    private readonly WindowFocus focus;
    private readonly OverlayRouter overlays;
    private readonly IInputSource? script;
    private readonly PerformanceReport report;
    private readonly Action drawFrame;
    private readonly FramePacer? pacer;
    private readonly PadInput pad;
    private PictureFrame picture;
    private int renderWidth;
    private int renderHeight;

    public FrameLoop(GameLoop loop, CommandLine options, FrameRenderer renderer, DebugView debugView,
        DesktopServices services, RaylibAudio audio, OverlayRouter overlays, IInputSource? script)
    {
        this.loop = loop;
        this.options = options;
        this.renderer = renderer;
        this.debugView = debugView;
        this.services = services;
        this.audio = audio;
        this.overlays = overlays;
        this.script = script;
        report = new PerformanceReport(options.ReportStartup, options.ReportFrames);
        drawFrame = DrawFrame;
        focus = new WindowFocus(loop);
        pacer = options.FixedStep ? null : new FramePacer(new RaylibPacing(), loop.Logs);
        pad = new PadInput(loop, overlays);
    }

    public void Run()
    {
        using var input = new DesktopInput();
        var settings = loop.Services.Find<ISettingsStore>();
        while (!DesktopWindow.CloseRequested && !services.Quit.Requested)
        {
            input.Poll();
            focus.Update();
            pad.Poll();
            (renderWidth, renderHeight) = DesktopWindow.RenderSize;
            picture = PictureFrame.Fit(renderWidth, renderHeight);
            loop.Screen.Width = picture.Width;
            loop.Screen.Height = picture.Height;
            var delta = options.FixedStep ? FixedFrame : Raylib.GetFrameTime();
            pacer?.Update(ChosenCap(settings), Raylib.GetFrameTime());
            var mouse = DesktopInput.Mouse(renderWidth, renderHeight);

            // While a card covers the game, scripted presses are the card's alone, as the mouse's are.
            var shot = script?.Feed(overlays.InputFor(loop.Input), picture);
            if (script is null)
                pad.Feed(picture, mouse, input.Pressed, delta, ChosenPointerSpeed(settings));
            if (overlays.Update(delta, script?.Pointer(picture) ?? pad.ForOverlay(picture) ?? input.ForOverlay(picture, mouse), loop.Input))
                drawFrame();
            else
            {
                if (script is null)
                {
                    // The frame a card closes in keeps its key or click for the card alone.
                    if (!overlays.InputTaken)
                        input.Feed(loop.Input, picture, mouse);
                    pad.KeepPointer();
                }
                loop.Tick(delta, drawFrame);
                WindowKeys();
            }
            if (shot is not null)
                PngExport.SaveWindow(shot, renderWidth, renderHeight, loop.Logs);
            audio.Update();
            if (options.Frames is { } count && report.FramesDrawn >= count || script is { Finished: true })
                break;
        }
        if (options.ScreenshotPath is { } path)
            PngExport.SaveWindow(path, renderWidth, renderHeight, loop.Logs);
        report.ReportEnd();
    }

    private static FrameCap ChosenCap(ISettingsStore? settings)
    {
        var key = ProgressKeys.FrameCap;
        var stored = settings?.GetInt(key.Name, key.Default) ?? key.Default;
        return (FrameCap)(key.Allows(stored) ? stored : key.Default);
    }

    private static int ChosenPointerSpeed(ISettingsStore? settings)
    {
        var key = ProgressKeys.PointerSpeed;
        return key.Clamp(settings?.GetInt(key.Name, key.Default) ?? key.Default);
    }

    // Full screen and the debug view belong to the window: read from the frame's keys once the game has had them.
    private void WindowKeys()
    {
        if (loop.Input.IsActionDown(KeyAction.FullScreen))
            DesktopWindow.ToggleFullscreen();
        if (loop.Input.IsActionDown(KeyAction.DebugView))
            debugView.Visible = !debugView.Visible;
    }

    private void DrawFrame()
    {
        report.BeginDraw();
        Raylib.BeginDrawing();
        renderer.Draw(loop.Scenes.Active, loop.Quality, picture, renderWidth, renderHeight, debugView.Visible);
        overlays.Draw(renderer.Painter);
        if (loop.Input.PadLastUsed && loop.Focus.Focused is null)
            PadCursor.Draw(renderer.Painter, (script is null ? pad.Position : loop.Input.PointerPosition) / picture.Scale);
        debugView.Draw(loop, renderer.Painter);
        FrameRenderer.End2D();
        Raylib.EndDrawing();
        services.Capture.WritePending(picture.X, picture.Y, picture.Width, picture.Height);
        report.EndDraw(loop.Scenes.Active);
    }
}
