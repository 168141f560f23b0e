using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The lines of sight through the picture's four corners, from the near to the far clip plane, to
/// tell when one flat rectangle fills the whole picture: the rays through a convex shape on a plane
/// make a convex patch of the picture, so four corners on it mean every pixel is.
/// </summary>
public readonly struct PictureCorners
{
    private readonly Vector3 near0, near1, near2, near3;
    private readonly Vector3 far0, far1, far2, far3;

    /// <summary>From the engine's view times projection (row vectors, depth 0 at near and 1 at far).</summary>
    public PictureCorners(in Matrix4x4 viewProjection)
    {
        if (!Matrix4x4.Invert(viewProjection, out var toWorld))
            return;
        near0 = Unproject(-1f, -1f, 0f, toWorld);
        near1 = Unproject(1f, -1f, 0f, toWorld);
        near2 = Unproject(1f, 1f, 0f, toWorld);
        near3 = Unproject(-1f, 1f, 0f, toWorld);
        far0 = Unproject(-1f, -1f, 1f, toWorld);
        far1 = Unproject(1f, -1f, 1f, toWorld);
        far2 = Unproject(1f, 1f, 1f, toWorld);
        far3 = Unproject(-1f, 1f, 1f, toWorld);
    }

    /// <summary>True when every corner's line of sight meets the unit square (on its XZ plane) moved by <paramref name="plane"/>.</summary>
    public bool AllOn(in Matrix4x4 plane)
    {
        if (!Matrix4x4.Invert(plane, out var toPlane))
            return false;
        return Meets(near0, far0, toPlane) && Meets(near1, far1, toPlane) && Meets(near2, far2, toPlane) && Meets(near3, far3, toPlane);
    }

    private static bool Meets(Vector3 near, Vector3 far, in Matrix4x4 toPlane)
    {
        var from = Vector3.Transform(near, toPlane);
        var to = Vector3.Transform(far, toPlane);
        // Crossing the plane between the clip planes, inside the square.
        if ((from.Y > 0f) == (to.Y > 0f) || from.Y == to.Y)
            return false;
        var hit = Vector3.Lerp(from, to, from.Y / (from.Y - to.Y));
        return MathF.Abs(hit.X) <= 0.5f && MathF.Abs(hit.Z) <= 0.5f;
    }

    private static Vector3 Unproject(float x, float y, float depth, in Matrix4x4 toWorld)
    {
        var point = Vector4.Transform(new Vector4(x, y, depth, 1f), toWorld);
        return new Vector3(point.X, point.Y, point.Z) / point.W;
    }
}
