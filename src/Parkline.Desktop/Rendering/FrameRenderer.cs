using Parkline.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Composes one frame: the 3D world in the letterboxed picture, the UI over it, black bars around it,
/// then overlays above everything. At anti-aliasing quality the world is drawn larger than the picture
/// (1.5 times each way) and filtered down (one window cannot switch MSAA on and off after it opens).
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private const int MaxTargetSide = 4096;

    // 1.5 looks as smooth as 2 here after the bilinear filter-down, for about half the extra pixels.
    private const float SupersampleFactor = 1.5f;

    private readonly WorldPass world;
    private readonly UiPass ui;
    private RenderTexture2D target;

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
        var sky = Colors.ToRay(camera?.Background ?? Engine.Color.Black);
        // A clear is far cheaper than a picture-sized quad on software GL; the bars are painted black later.
        Raylib.ClearBackground(sky);
        var aspect = picture.Width / (float)picture.Height;
        if (camera is not null && quality.AntiAliasing && EnsureTarget(picture))
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(sky);
            world.Draw(scene, camera, aspect, quality, showDebug);
            Raylib.EndTextureMode();
            Begin2D(renderWidth, renderHeight);
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            var destination = new Rectangle(picture.X, picture.Y, picture.Width, picture.Height);
            Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
        }
        else if (camera is not null)
        {
            Rlgl.Viewport(picture.X, renderHeight - picture.Y - picture.Height, picture.Width, picture.Height);
            world.Draw(scene, camera, aspect, quality, showDebug);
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

    public void Dispose()
    {
        world.Dispose();
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }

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

    // The supersampled target follows the picture's size; it is remade only when the window changes size.
    private bool EnsureTarget(PictureFrame picture)
    {
        var width = (int)MathF.Round(picture.Width * SupersampleFactor);
        var height = (int)MathF.Round(picture.Height * SupersampleFactor);
        if (width > MaxTargetSide || height > MaxTargetSide)
            return false;
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
            return true;
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target.Id != 0;
    }
}
