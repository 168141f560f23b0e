using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world through its main camera into the current viewport: opaque surfaces,
/// blob shadows, lines, see-through surfaces, trails and particles, in that order. Surfaces are
/// gathered per pattern into batches, so the world costs a few draw calls whatever it holds.
/// </summary>
public sealed class WorldPass : IDisposable
{
    private const int InitialBatchSize = 12288;
    private readonly RenderCache cache;
    private readonly SurfaceBatch[] opaque;
    private readonly SurfaceBatch[] seeThrough;
    private readonly EffectPainter effects;
    private readonly DebugWorldPainter debug = new();

    public WorldPass(RenderCache cache)
    {
        this.cache = cache;
        effects = new EffectPainter(cache);
        opaque = new SurfaceBatch[cache.PatternCount];
        seeThrough = new SurfaceBatch[cache.PatternCount];
        for (var i = 0; i < opaque.Length; i++)
        {
            opaque[i] = new SurfaceBatch(InitialBatchSize);
            seeThrough[i] = new SurfaceBatch(1024);
        }
    }

    /// <summary>The view matrix of the last drawn frame (engine convention), for overlays such as the debug view.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>Draws the world; <paramref name="showDebug"/> adds the physics and navigation view of <paramref name="scene"/> on top.</summary>
    public void Draw(Scene scene, Camera camera, float aspect, QualityState quality, bool showDebug)
    {
        var world = scene.Rendering;
        View = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var eye = camera.Transform.Position;

        // BeginMode3D pushes the 2D projection (EndMode3D restores it); the camera's own matrices then replace its guess.
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(projection));
        Rlgl.SetMatrixModelView(GlMatrices.Transform(View));
        var lightDirection = SetFrameLighting(world, eye);

        Gather(world.Meshes);
        // Flat shapes are seen from both sides, and batches mix them with solids, so culling stays off.
        Rlgl.DisableBackfaceCulling();
        // Opaque surfaces need no blending, and skipping it spares a framebuffer read per pixel.
        Rlgl.DisableColorBlend();
        DrawBatches(opaque);
        Rlgl.EnableColorBlend();

        Rlgl.DisableDepthMask();
        if (quality.Shadows)
            effects.Shadows(world.Meshes, eye, quality.ShadowDistance, lightDirection);
        effects.Lines(world.Lines);
        Rlgl.DrawRenderBatchActive();
        DrawBatches(seeThrough);
        effects.Trails(world.Trails, eye);
        effects.Particles(world.Particles, View);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (showDebug)
            debug.Draw(scene);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var batch in opaque)
            batch.Dispose();
        foreach (var batch in seeThrough)
            batch.Dispose();
    }

    private void Gather(List<MeshRenderer> meshes)
    {
        foreach (var batch in opaque)
            batch.Clear();
        foreach (var batch in seeThrough)
            batch.Clear();
        var shapes = cache.Shapes;
        foreach (var renderer in meshes)
        {
            if (!renderer.Enabled)
                continue;
            var surface = renderer.Material;
            if (surface.Color.A <= 0f)
                continue;
            var slot = cache.PatternSlot(surface.Pattern);
            var batch = surface.Color.A < 0.999f ? seeThrough[slot] : opaque[slot];
            batch.Add(shapes.Positions(renderer.Shape), shapes.Normals(renderer.Shape), renderer.Transform.LocalToWorld,
                Colors.ToRay(surface.Color), Colors.ToVector(surface.Emission), surface.Lit, cache.TilesPerUnit(slot));
        }
    }

    private unsafe void DrawBatches(SurfaceBatch[] batches)
    {
        ref var material = ref cache.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        for (var slot = 0; slot < batches.Length; slot++)
        {
            if (batches[slot].Count == 0)
                continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = cache.PatternTexture(slot);
            batches[slot].Draw(material);
        }
    }

    private Vector3 SetFrameLighting(RenderRegistry world, Vector3 eye)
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
        cache.Shader.SetFrame(direction, light, Colors.ToVector(world.Ambient), eye,
            world.Fog, Colors.ToVector(world.FogColor), new Vector2(world.FogStart, world.FogEnd));
        return direction;
    }
}
