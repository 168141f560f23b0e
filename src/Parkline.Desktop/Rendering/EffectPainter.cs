using System.Numerics;
using Parkline.Engine.Rendering;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The batched, unlit 3D effects: blob shadows, ground lines, trails and particles, all through
/// rlgl's vertex batch so a frame of them costs a handful of draw calls and no allocation.
/// </summary>
public sealed class EffectPainter(RenderCache cache)
{
    private const float ShadowFadeHeight = 6f;
    private const float ShadowLift = 0.02f;
    private readonly List<Matrix4x4> grounds = [];

    /// <summary>
    /// A soft dark blob on the ground under every shadow caster near the camera and in sight, pushed a little away
    /// from the light so it shows beside the object, and fainter the higher the object floats.
    /// </summary>
    public void Shadows(List<MeshRenderer> meshes, Vector3 eye, float distance, Vector3 lightDirection, ViewVolume sees)
    {
        CollectGrounds(meshes);
        var lean = new Vector3(lightDirection.X, 0f, lightDirection.Z) / MathF.Max(-lightDirection.Y, 0.35f);
        Rlgl.SetTexture(cache.Shadow.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var renderer in meshes)
        {
            if (!renderer.Enabled || !renderer.CastShadows || renderer.Shape is MeshShape.Plane or MeshShape.Ring)
                continue;
            var world = renderer.Transform.LocalToWorld;
            // The blob lies beside its caster, up to about its own size away.
            if (!sees.Sees(world, margin: 2f))
                continue;
            var centre = world.Translation;
            if (Vector2.DistanceSquared(new Vector2(centre.X, centre.Z), new Vector2(eye.X, eye.Z)) > distance * distance)
                continue;
            // Half the unit shape's extent along world Y.
            var halfHeight = 0.5f * (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32));
            var bottom = centre.Y - halfHeight;
            var ground = GroundUnder(centre, bottom);
            var height = MathF.Max(bottom - ground, 0f);
            if (height > ShadowFadeHeight)
                continue;
            var grow = 0.6f + 0.04f * height;
            var across = new Vector3(world.M11, 0f, world.M13) * grow;
            var along = new Vector3(world.M31, 0f, world.M33) * grow;
            var at = new Vector3(centre.X, ground + ShadowLift, centre.Z) + lean * MathF.Min(centre.Y - ground, 2f) * 0.35f;
            Rlgl.Color4f(0f, 0f, 0f, 0.5f * (1f - height / ShadowFadeHeight));
            Corner(at - across - along, 0f, 0f);
            Corner(at - across + along, 0f, 1f);
            Corner(at + across + along, 1f, 1f);
            Corner(at + across - along, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Each line as a flat ribbon just above its points, with round joints and ends.</summary>
    public void Lines(List<LineRenderer> lines)
    {
        foreach (var line in lines)
        {
            if (!line.Enabled || line.PositionCount < 1 || line.Width <= 0f || line.Color.A <= 0f)
                continue;
            var points = line.Positions;
            var half = line.Width * 0.5f;
            var color = Colors.ToRay(line.Color);
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            var sink = new RlglTriangles(new Vector3(0f, line.Lift, 0f));
            LineRibbon.Build(points, half, ref sink);
            Rlgl.End();
        }
    }

    /// <summary>Each trail as a ribbon turned towards the camera, thinning and fading with age.</summary>
    public void Trails(List<TrailRenderer> trails, Vector3 eye)
    {
        foreach (var trail in trails)
        {
            if (!trail.Enabled || trail.Count < 2)
                continue;
            var c = trail.Color;
            Rlgl.Begin((int)DrawMode.Quads);
            var (previous, previousFade) = trail.GetPoint(0);
            var previousSide = Side(previous, trail.GetPoint(1).Point, eye) * trail.Width * 0.5f * previousFade;
            for (var i = 1; i < trail.Count; i++)
            {
                var (point, fade) = trail.GetPoint(i);
                var side = Side(previous, point, eye) * trail.Width * 0.5f * fade;
                Rlgl.Color4f(c.R, c.G, c.B, c.A * previousFade);
                Vertex(previous - previousSide);
                Vertex(previous + previousSide);
                Rlgl.Color4f(c.R, c.G, c.B, c.A * fade);
                Vertex(point + side);
                Vertex(point - side);
                previous = point;
                previousSide = side;
                previousFade = fade;
            }
            Rlgl.End();
        }
    }

    /// <summary>
    /// Each live particle as a soft round puff facing the camera, in its colour of the moment: the
    /// blob texture fades it to nothing at its rim, so smoke and sparks read as round, not square.
    /// </summary>
    public void Particles(List<ParticleSystem> systems, Matrix4x4 view)
    {
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        Rlgl.SetTexture(cache.Shadow.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var system in systems)
        {
            if (!system.Enabled || system.AliveCount == 0)
                continue;
            var half = system.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            foreach (ref readonly var particle in system.Particles)
            {
                if (particle.Age >= particle.Life)
                    continue;
                var color = system.ColorOf(particle);
                Rlgl.Color4f(color.R, color.G, color.B, color.A);
                var p = particle.Position;
                Corner(p - r - u, 0f, 0f);
                Corner(p + r - u, 1f, 0f);
                Corner(p + r + u, 1f, 1f);
                Corner(p - r + u, 0f, 1f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void CollectGrounds(List<MeshRenderer> meshes)
    {
        grounds.Clear();
        foreach (var renderer in meshes)
        {
            if (renderer.Enabled && renderer.Shape == MeshShape.Plane)
                grounds.Add(renderer.Transform.LocalToWorld);
        }
    }

    // The highest plane under the point that is not above the object's bottom; y = 0 when there is none.
    private float GroundUnder(Vector3 centre, float bottom)
    {
        var found = float.NegativeInfinity;
        foreach (var plane in grounds)
        {
            var y = plane.Translation.Y;
            if (y > bottom + 0.05f || y <= found)
                continue;
            Matrix4x4.Invert(plane, out var toLocal);
            var local = Vector3.Transform(centre, toLocal);
            if (MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f)
                found = y;
        }
        return float.IsNegativeInfinity(found) ? 0f : found;
    }

    private static Vector3 Side(Vector3 from, Vector3 to, Vector3 eye)
    {
        var side = Vector3.Cross(to - from, eye - from);
        var length = side.Length();
        return length < 1e-6f ? Vector3.UnitX : side / length;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vertex(p);
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    // A line's triangles into rlgl's open triangle batch, raised off the ground.
    private readonly struct RlglTriangles(Vector3 lift) : ITriangleSink
    {
        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            Vertex(a + lift);
            Vertex(b + lift);
            Vertex(c + lift);
        }
    }
}
