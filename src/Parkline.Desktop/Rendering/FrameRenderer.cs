using Parkline.Desktop.Windowing;
using Parkline.Engine.Logging;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Composes one frame: the 3D world in the letterboxed picture, the UI over it, black bars around it,
/// then overlays above everything. The world is drawn at the picture's own size: on software GL every
/// way of smoothing its edges measured here (4x multisampling, drawing 1.25 or 1.5 times larger and
/// filtering down) cost more than the rest of the frame together.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly WorldPass world;
    private readonly UiPass ui;

    public FrameRenderer(RenderCache cache, ILog log)
    {
        world = new WorldPass(cache);
        Painter = new UiPainter(cache.Regular, cache.Bold);
        ui = new UiPass(Painter, log);
    }

    public UiPainter Painter { get; }

    public WorldPass World => world;

    /// <summary>Draws the scene into the picture; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene, QualityState quality, PictureFrame picture, int renderWidth, int renderHeight, bool showDebug)
    {
        var camera = scene.Rendering.MainCamera();
        var veil = camera is null ? default : ui.TakeVeil(scene);
        var sky = Colors.ToRay(Colors.Mix(camera?.Background ?? Engine.Rendering.Color.Black, veil));
        // A clear is far cheaper than a picture-sized quad on software GL; the bars are painted black later.
        if (camera is null)
            Raylib.ClearBackground(sky);
        else
        {
            Rlgl.Viewport(picture.X, renderHeight - picture.Y - picture.Height, picture.Width, picture.Height);
            world.Draw(scene, camera, picture, renderHeight, quality, showDebug, veil, sky);
        }
        Begin2D(renderWidth, renderHeight);
        Painter.Begin(picture, renderHeight);
        Rlgl.DisableBackfaceCulling();
        ui.Draw(scene);
        DrawBars(picture, renderWidth, renderHeight);
    }

    /// <summary>Ends a frame's 2D drawing state; overlays drawn before this sit above everything.</summary>
    public static void End2D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => world.Dispose();

    // Picture-sized 2D drawing in render pixels, whatever the window manager did to the viewport.
    private static void Begin2D(int renderWidth, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, renderWidth, renderHeight, 0, 0, 1));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void DrawBars(PictureFrame picture, int renderWidth, int renderHeight)
    {
        if (picture.Y > 0)
        {
            Raylib.DrawRectangle(0, 0, renderWidth, picture.Y, Color.Black);
            Raylib.DrawRectangle(0, picture.Y + picture.Height, renderWidth, renderHeight - picture.Y - picture.Height, Color.Black);
        }
        if (picture.X > 0)
        {
            Raylib.DrawRectangle(0, 0, picture.X, renderHeight, Color.Black);
            Raylib.DrawRectangle(picture.X + picture.Width, 0, renderWidth - picture.X - picture.Width, renderHeight, Color.Black);
        }
    }
}
