using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world through its main camera into the current viewport, leaving out what is
/// wholly out of sight: solids front to back
/// with their back faces culled, flat shapes and then the ground, blob shadows, lines, see-through
/// surfaces, trails and particles, in that order. Surfaces are gathered per pattern into batches, so
/// the world costs a few draw calls whatever it holds.
/// </summary>
public sealed class WorldPass : IDisposable
{
    // A plane this large (in square units) is ground: most of what is drawn stands on it and hides part of it.
    private const float GroundArea = 100f;
    private static readonly int KindCount = Enum.GetValues<SurfaceKind>().Length;
    private readonly RenderCache cache;
    private readonly SurfaceVertices staging = new();
    private readonly List<MeshRenderer>[] groups;
    private readonly SurfaceBatch[] batches;
    private readonly Comparison<MeshRenderer> nearerFirst;
    private readonly EffectPainter effects;
    private readonly DebugWorldPainter debug = new();
    private Vector3 eye;
    private Scene? shown;

    public WorldPass(RenderCache cache)
    {
        this.cache = cache;
        effects = new EffectPainter(cache);
        var count = KindCount * cache.PatternCount;
        groups = new List<MeshRenderer>[count];
        batches = new SurfaceBatch[count];
        for (var i = 0; i < count; i++)
        {
            groups[i] = [];
            batches[i] = new SurfaceBatch();
        }
        nearerFirst = (a, b) => Vector3.DistanceSquared(a.Transform.LocalToWorld.Translation, eye)
            .CompareTo(Vector3.DistanceSquared(b.Transform.LocalToWorld.Translation, eye));
    }

    /// <summary>The view matrix of the last drawn frame (engine convention), for overlays such as the debug view.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>
    /// Draws the world; <paramref name="showDebug"/> adds the physics and navigation view of <paramref name="scene"/>
    /// on top, and <paramref name="veil"/> is mixed over its surfaces by its alpha.
    /// </summary>
    public void Draw(Scene scene, Camera camera, float aspect, QualityState quality, bool showDebug, Engine.Color veil)
    {
        if (!ReferenceEquals(scene, shown))
            Forget(scene);
        var world = scene.Rendering;
        View = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        eye = camera.Transform.Position;
        var sees = new ViewVolume(View * projection);

        // BeginMode3D pushes the 2D projection (EndMode3D restores it); the camera's own matrices then replace its guess.
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(projection));
        Rlgl.SetMatrixModelView(GlMatrices.Transform(View));
        var lightDirection = SetFrameLighting(world, eye, veil);

        Fill(world.Meshes, world.Fog, sees);
        // Opaque surfaces need no blending, and skipping it spares a framebuffer read per pixel.
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        DrawKind(SurfaceKind.Solid);
        Rlgl.DisableBackfaceCulling();
        DrawKind(SurfaceKind.Flat);
        DrawKind(SurfaceKind.Ground);
        Rlgl.EnableColorBlend();

        Rlgl.DisableDepthMask();
        if (quality.Shadows)
            effects.Shadows(world.Meshes, eye, quality.ShadowDistance, lightDirection, sees);
        effects.Lines(world.Lines);
        Rlgl.DrawRenderBatchActive();
        DrawKind(SurfaceKind.SeeThrough);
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
        foreach (var batch in batches)
            batch.Dispose();
    }

    // Another scene: its world may be far smaller, so the buffers sized for the last one go back.
    private void Forget(Scene scene)
    {
        shown = scene;
        foreach (var batch in batches)
            batch.Release();
    }

    private void Fill(List<MeshRenderer> meshes, bool fog, ViewVolume sees)
    {
        foreach (var group in groups)
            group.Clear();
        foreach (var renderer in meshes)
        {
            if (renderer.Enabled && renderer.Material.Color.A > 0f && sees.Sees(renderer.Transform.LocalToWorld))
                groups[Group(renderer)].Add(renderer);
        }
        var shapes = cache.Shapes;
        for (var g = 0; g < groups.Length; g++)
        {
            var group = groups[g];
            if (g / cache.PatternCount == (int)SurfaceKind.Solid)
                group.Sort(nearerFirst);
            var slot = g % cache.PatternCount;
            staging.Clear();
            foreach (var renderer in group)
            {
                var surface = renderer.Material;
                staging.Add(shapes.Positions(renderer.Shape, fog), shapes.Normals(renderer.Shape, fog), renderer.Transform.LocalToWorld,
                    Colors.ToRay(surface.Color), Colors.ToVector(surface.Emission), surface.Lit, cache.TilesPerUnit(slot));
            }
            batches[g].Fill(staging);
        }
    }

    private int Group(MeshRenderer renderer)
    {
        var slot = cache.PatternSlot(renderer.Material.Pattern);
        return (int)Kind(renderer) * cache.PatternCount + slot;
    }

    private static SurfaceKind Kind(MeshRenderer renderer)
    {
        if (renderer.Material.Color.A < 0.999f)
            return SurfaceKind.SeeThrough;
        if (renderer.Shape == MeshShape.Ring)
            return SurfaceKind.Flat;
        if (renderer.Shape != MeshShape.Plane)
            return SurfaceKind.Solid;
        var world = renderer.Transform.LocalToWorld;
        var area = new Vector3(world.M11, world.M12, world.M13).Length() * new Vector3(world.M31, world.M32, world.M33).Length();
        return area >= GroundArea ? SurfaceKind.Ground : SurfaceKind.Flat;
    }

    private unsafe void DrawKind(SurfaceKind kind)
    {
        ref var material = ref cache.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        var first = (int)kind * cache.PatternCount;
        for (var slot = 0; slot < cache.PatternCount; slot++)
        {
            if (batches[first + slot].Count == 0)
                continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = cache.PatternTexture(slot);
            batches[first + slot].Draw(material);
        }
    }
    private Vector3 SetFrameLighting(RenderRegistry world, Vector3 eye, Engine.Color veil)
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
            world.Fog, Colors.ToVector(world.FogColor), new Vector2(world.FogStart, world.FogEnd), new Vector4(Colors.ToVector(veil), veil.A));
        return direction;
    }
}
