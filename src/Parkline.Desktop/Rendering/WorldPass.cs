using System.Numerics;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world through its main camera into the current viewport, leaving out what is
/// wholly out of sight: solids front to back with their back faces culled (those at rest, then those
/// on the move), flat shapes and then the ground, blob shadows, lines, see-through surfaces, trails
/// and particles, and last what is to stay on top, in that order. Surfaces are gathered per pattern
/// into batches, so the world costs a few draw calls whatever it holds. What stands still is built
/// into a resting batch on the GPU once and drawn from there in stretches of what is in sight; only
/// what moves is moved to world space and uploaded every frame. The world goes to the driver in
/// three parts, so software GL's threads shade one while the main thread prepares the next.
/// </summary>
public sealed class WorldPass : IDisposable
{
    // A plane this large (in square units) is ground: most of what is drawn stands on it and hides part of it.
    private const float GroundArea = 100f;

    // Out-of-sight triangles between two stretches in sight are drawn with them rather than split off:
    // on software GL a draw call costs about as much as this many indices of triangles it throws away.
    private const int StretchGap = 768;
    private static readonly int KindCount = Enum.GetValues<SurfaceKind>().Length;
    private readonly RenderCache cache;
    private readonly SurfaceVertices staging = new();
    private readonly SurfaceTracker tracker;
    private readonly List<TrackedSurface> inSight = [];
    private readonly SurfaceBatch[] moving;
    private readonly SurfaceBatch[] resting;
    private readonly Comparison<TrackedSurface> nearerFirst;
    private readonly EffectPainter effects;
    private readonly DebugWorldPainter debug = new();
    private readonly GroundBands bands = new();
    private GroundBand[] cut = [];
    private bool banded;
    private int pictureLeft;
    private int pictureBottom;
    private int pictureWidth;
    private Vector3 eye;
    private Scene? shown;
    private bool fogShown;

    public WorldPass(RenderCache cache)
    {
        this.cache = cache;
        effects = new EffectPainter(cache);
        var count = KindCount * cache.PatternCount;
        tracker = new SurfaceTracker(count, Group, group => group / cache.PatternCount != (int)SurfaceKind.SeeThrough);
        moving = new SurfaceBatch[count];
        resting = new SurfaceBatch[count];
        for (var i = 0; i < count; i++)
        {
            moving[i] = new SurfaceBatch();
            resting[i] = new SurfaceBatch();
        }
        nearerFirst = (a, b) => Vector3.DistanceSquared(a.World.Translation, eye).CompareTo(Vector3.DistanceSquared(b.World.Translation, eye));
    }

    /// <summary>The view matrix of the last drawn frame (engine convention), for overlays such as the debug view.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>
    /// Clears the picture to <paramref name="sky"/> and draws the world; <paramref name="showDebug"/> adds the physics
    /// and navigation view of <paramref name="scene"/> on top, and <paramref name="veil"/> is mixed over its surfaces by its alpha.
    /// </summary>
    public void Draw(Scene scene, Camera camera, PictureFrame picture, int renderHeight, QualityState quality, bool showDebug, Engine.Rendering.Color veil,
        Raylib_cs.Color sky)
    {
        var world = scene.Rendering;
        if (!ReferenceEquals(scene, shown) || world.Fog != fogShown)
            Forget(scene);
        View = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(picture.Width / (float)picture.Height);
        eye = camera.Transform.Position;
        var viewProjection = View * projection;
        var sees = new ViewVolume(viewProjection);

        // BeginMode3D pushes the 2D projection (EndMode3D restores it); the camera's own matrices then replace its guess.
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(projection));
        Rlgl.SetMatrixModelView(GlMatrices.Transform(View));
        var lightDirection = SetFrameLighting(world, eye, veil);
        var even = PatternLevels.EvenGroundPerPixel(viewProjection, picture.Width, picture.Height);
        cache.FitPatterns(even);
        banded = float.IsNaN(even);
        if (banded)
        {
            bands.Measure(viewProjection, picture.Width, picture.Height);
            if (cut.Length < bands.MostBands)
                cut = new GroundBand[bands.MostBands];
            (pictureLeft, pictureBottom, pictureWidth) = (picture.X, renderHeight - picture.Y, picture.Width);
        }

        tracker.Update(world.Meshes);
        FillResting(world.Fog);
        // Where one ground fills the picture no sky shows: clearing depth alone spares writing every pixel once more.
        if (GroundFills(new PictureCorners(viewProjection)))
            Gl.Clear(Gl.DepthBufferBit);
        else
            Raylib.ClearBackground(sky);
        // Opaque surfaces need no blending, and skipping it spares a framebuffer read per pixel.
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        // Software GL shades what it was given only once it is flushed, and then on its own threads: the
        // solids at rest are shaded there while this thread gathers what moves, then those while it hands
        // over the rest of the world and the UI.
        DrawResting(SurfaceKind.Solid, sees);
        Gl.Flush();
        FillMoving(world.Fog, sees);
        DrawMoving(SurfaceKind.Solid);
        Gl.Flush();
        Rlgl.DisableBackfaceCulling();
        DrawKind(SurfaceKind.Flat, sees);
        DrawGround(sees);
        Rlgl.EnableColorBlend();

        Rlgl.DisableDepthMask();
        if (quality.Shadows)
            effects.Shadows(world.Meshes, eye, quality.ShadowDistance, lightDirection, sees);
        effects.Lines(world.Lines);
        Rlgl.DrawRenderBatchActive();
        DrawKind(SurfaceKind.SeeThrough, sees);
        effects.Trails(world.Trails, eye);
        effects.Particles(world.Particles, View);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawKind(SurfaceKind.OnTop, sees);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        if (showDebug)
            debug.Draw(scene);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Gl.Flush();
    }

    public void Dispose()
    {
        staging.Dispose();
        foreach (var batch in moving)
            batch.Dispose();
        foreach (var batch in resting)
            batch.Dispose();
    }

    // Another scene: its world may be far smaller, so the buffers sized for the last one go back. Fog
    // changes the plane every ground is built from, so everything at rest is built again.
    private void Forget(Scene scene)
    {
        shown = scene;
        fogShown = scene.Rendering.Fog;
        tracker.Clear();
        foreach (var batch in moving)
            batch.Release();
        foreach (var batch in resting)
            batch.Release();
    }

    // Rebuilds each resting batch whose set of surfaces changed.
    private void FillResting(bool fog)
    {
        for (var g = 0; g < resting.Length; g++)
        {
            if (!tracker.RestingChanged(g))
                continue;
            var members = tracker.Resting(g);
            // Nearest first as seen now: a batch that rests is drawn in the order it was built.
            if (g / cache.PatternCount == (int)SurfaceKind.Solid)
                members.Sort(nearerFirst);
            Build(members, g, fog);
            resting[g].Fill(staging);
        }
    }

    // Gathers what moves and is in sight into this frame's moving batches.
    private void FillMoving(bool fog, ViewVolume sees)
    {
        for (var g = 0; g < moving.Length; g++)
        {
            inSight.Clear();
            inSight.EnsureCapacity(tracker.Moving(g).Capacity);
            foreach (var surface in tracker.Moving(g))
            {
                if (sees.Sees(surface.World))
                    inSight.Add(surface);
            }
            if (g / cache.PatternCount == (int)SurfaceKind.Solid)
                inSight.Sort(nearerFirst);
            Build(inSight, g, fog);
            moving[g].Fill(staging);
        }
    }

    private bool GroundFills(PictureCorners corners)
    {
        var first = (int)SurfaceKind.Ground * cache.PatternCount;
        for (var g = first; g < first + cache.PatternCount; g++)
        {
            foreach (var surface in tracker.Resting(g))
            {
                if (corners.AllOn(surface.World))
                    return true;
            }
            foreach (var surface in tracker.Moving(g))
            {
                if (corners.AllOn(surface.World))
                    return true;
            }
        }
        return false;
    }

    // Into the staging buffer, each surface noting where its triangles start.
    private void Build(List<TrackedSurface> surfaces, int group, bool fog)
    {
        var shapes = cache.Shapes;
        var tiles = cache.TilesPerUnit(group % cache.PatternCount);
        staging.Clear();
        foreach (var surface in surfaces)
        {
            var renderer = surface.Renderer;
            var look = renderer.Material;
            surface.First = staging.IndexCount;
            staging.Add(shapes.Of(renderer.Shape, fog), surface.World, Colors.ToRay(look.Color), Colors.ToVector(look.Emission), look.Lit, tiles);
            surface.Count = staging.IndexCount - surface.First;
        }
    }

    // The group a renderer is drawn in, or -1 when there is nothing to draw.
    private int Group(MeshRenderer renderer)
    {
        if (!renderer.Enabled || renderer.Material.Color.A <= 0f)
            return -1;
        var slot = cache.PatternSlot(renderer.Material.Pattern);
        return (int)Kind(renderer) * cache.PatternCount + slot;
    }

    private static SurfaceKind Kind(MeshRenderer renderer)
    {
        if (renderer.Material.OnTop)
            return SurfaceKind.OnTop;
        if (renderer.Material.Color.A < 0.999f)
            return SurfaceKind.SeeThrough;
        if (renderer.Shape == MeshShape.Ring)
            return SurfaceKind.Flat;
        if (renderer.Shape != MeshShape.Plane)
            return SurfaceKind.Solid;
        var world = renderer.Transform.LocalToWorld;
        var across = new Vector3(world.M11, world.M12, world.M13);
        var along = new Vector3(world.M31, world.M32, world.M33);
        return across.Length() * along.Length() >= GroundArea && FacesUp(Vector3.Cross(across, along)) ? SurfaceKind.Ground : SurfaceKind.Flat;
    }

    // As the world shader tells which way a surface faces: a ground's pattern is then always mapped from above.
    private static bool FacesUp(Vector3 normal) =>
        MathF.Abs(normal.Y) >= MathF.Abs(normal.X) && MathF.Abs(normal.Y) >= MathF.Abs(normal.Z);

    // The ground, a band of rows at a time where one level of its pattern does not serve the whole picture.
    private void DrawGround(ViewVolume sees)
    {
        if (!banded)
        {
            DrawKind(SurfaceKind.Ground, sees);
            return;
        }
        var first = (int)SurfaceKind.Ground * cache.PatternCount;
        DrawGroup(SurfaceKind.Ground, 0, sees);
        for (var slot = 1; slot < cache.PatternCount; slot++)
        {
            if (moving[first + slot].Count == 0 && resting[first + slot].Count == 0)
                continue;
            var count = bands.Cut(cut, cache.TexelsPerUnit(slot), cache.PatternTexture(slot).Mipmaps);
            Rlgl.EnableScissorTest();
            foreach (var band in cut.AsSpan(0, count))
            {
                Rlgl.Scissor(pictureLeft, pictureBottom - band.Bottom, pictureWidth, band.Bottom - band.Top);
                cache.SetPatternLevel(slot, band.Level);
                DrawGroup(SurfaceKind.Ground, slot, sees);
            }
            Rlgl.DisableScissorTest();
            cache.SetPatternLevel(slot, RenderCache.PerPixel);
        }
    }

    private void DrawGroup(SurfaceKind kind, int slot, ViewVolume sees)
    {
        var g = (int)kind * cache.PatternCount + slot;
        var (shader, pattern) = (ShaderFor(kind, slot), cache.PatternTexture(slot));
        moving[g].Draw(shader, pattern, 0, moving[g].Count);
        if (resting[g].Count > 0)
            DrawInSight(tracker.Resting(g), resting[g], shader, pattern, sees);
    }

    private void DrawKind(SurfaceKind kind, ViewVolume sees)
    {
        for (var slot = 0; slot < cache.PatternCount; slot++)
            DrawGroup(kind, slot, sees);
    }

    private void DrawMoving(SurfaceKind kind)
    {
        var first = (int)kind * cache.PatternCount;
        for (var slot = 0; slot < cache.PatternCount; slot++)
            moving[first + slot].Draw(ShaderFor(kind, slot), cache.PatternTexture(slot), 0, moving[first + slot].Count);
    }

    private void DrawResting(SurfaceKind kind, ViewVolume sees)
    {
        var first = (int)kind * cache.PatternCount;
        for (var slot = 0; slot < cache.PatternCount; slot++)
        {
            if (resting[first + slot].Count > 0)
                DrawInSight(tracker.Resting(first + slot), resting[first + slot], ShaderFor(kind, slot), cache.PatternTexture(slot), sees);
        }
    }

    private Shader ShaderFor(SurfaceKind kind, int slot) =>
        (slot == 0 ? cache.PlainShader : kind == SurfaceKind.Ground ? cache.LevelShader : cache.Shader).Shader;

    // The resting batch in stretches of surfaces in sight, a short run out of sight between two joined in.
    private static void DrawInSight(List<TrackedSurface> members, SurfaceBatch batch, Shader shader, Texture2D pattern, ViewVolume sees)
    {
        var start = 0;
        var end = 0;
        foreach (var surface in members)
        {
            if (!sees.Sees(surface.World))
                continue;
            if (end > start && surface.First - end > StretchGap)
            {
                batch.Draw(shader, pattern, start, end - start);
                start = surface.First;
            }
            else if (end == start)
                start = surface.First;
            end = surface.First + surface.Count;
        }
        batch.Draw(shader, pattern, start, end - start);
    }

    private Vector3 SetFrameLighting(RenderRegistry world, Vector3 eye, Engine.Rendering.Color veil)
    {
        var direction = -Vector3.UnitY;
        var light = Vector3.Zero;
        foreach (var candidate in world.Lights)
        {
            if (!candidate.Enabled)
                continue;
            direction = candidate.Transform.Forward;
            light = Colors.ToVector(candidate.Color) * candidate.Intensity;
            break;
        }
        direction = Vector3.Normalize(direction);
        var fogRange = new Vector2(world.FogStart, world.FogEnd);
        var veilTint = new Vector4(Colors.ToVector(veil), veil.A);
        foreach (var shader in (ReadOnlySpan<LitShader>)[cache.Shader, cache.LevelShader, cache.PlainShader])
            shader.SetFrame(direction, light, Colors.ToVector(world.Ambient), eye, world.Fog, Colors.ToVector(world.FogColor), fogRange, veilTint);
        return direction;
    }
}
