using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world through its main camera into the current viewport: opaque surfaces,
/// blob shadows, lines, see-through surfaces, trails and particles, in that order.
/// </summary>
public sealed class WorldPass(RenderCache cache)
{
    private readonly List<MeshRenderer> seeThrough = [];
    private readonly EffectPainter effects = new(cache);

    /// <summary>The view matrix of the last drawn frame (engine convention), for overlays such as the debug view.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    public void Draw(RenderRegistry world, Camera camera, float aspect, QualityState quality)
    {
        View = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var eye = camera.Transform.Position;

        // BeginMode3D pushes the 2D projection (EndMode3D restores it); the camera's own matrices then replace its guess.
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(projection));
        Rlgl.SetMatrixModelView(GlMatrices.Transform(View));

        SetFrameLighting(world, eye);
        seeThrough.Clear();
        foreach (var renderer in world.Meshes)
        {
            if (!renderer.Enabled)
                continue;
            if (renderer.Material.Color.A < 0.999f)
                seeThrough.Add(renderer);
            else
                DrawSurface(renderer);
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (quality.Shadows)
            effects.Shadows(world.Meshes, eye, quality.ShadowDistance);
        effects.Lines(world.Lines);
        Rlgl.DrawRenderBatchActive();

        foreach (var renderer in seeThrough)
            DrawSurface(renderer);

        effects.Trails(world.Trails, eye);
        effects.Particles(world.Particles, View);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private void SetFrameLighting(RenderRegistry world, Vector3 eye)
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
        cache.Shader.SetFrame(Vector3.Normalize(direction), light, Colors.ToVector(world.Ambient), eye,
            world.Fog, Colors.ToVector(world.FogColor), new Vector2(world.FogStart, world.FogEnd));
    }

    private unsafe void DrawSurface(MeshRenderer renderer)
    {
        var surface = renderer.Material;
        var (texture, tiles) = cache.Pattern(surface.Pattern);
        ref var material = ref cache.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRay(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        cache.Shader.SetSurface(Colors.ToVector(surface.Emission), surface.Lit, tiles);
        var shape = renderer.Shape;
        var model = cache.Meshes.Fit(shape) * renderer.Transform.LocalToWorld;
        if (shape is MeshShape.Plane or MeshShape.Ring)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(cache.Meshes[shape], material, GlMatrices.Transform(model));
        if (shape is MeshShape.Plane or MeshShape.Ring)
            Rlgl.EnableBackfaceCulling();
    }
}
