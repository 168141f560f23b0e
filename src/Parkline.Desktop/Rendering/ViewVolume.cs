using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The four sides of what the camera sees, to leave out shapes wholly beside, above, below or behind
/// it before their corners are gathered. Near and far are not tested: the sides of a perspective view
/// meet at the eye, so they already shut out what is behind it.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;

    /// <summary>From the engine's view times projection (row vectors: clip = point * matrix).</summary>
    public ViewVolume(in Matrix4x4 viewProjection)
    {
        var x = new Vector4(viewProjection.M11, viewProjection.M21, viewProjection.M31, viewProjection.M41);
        var y = new Vector4(viewProjection.M12, viewProjection.M22, viewProjection.M32, viewProjection.M42);
        var w = new Vector4(viewProjection.M14, viewProjection.M24, viewProjection.M34, viewProjection.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
    }

    /// <summary>False only when a unit shape moved by <paramref name="world"/> (plus <paramref name="margin"/>) is wholly outside.</summary>
    public bool Sees(in Matrix4x4 world, float margin = 0f)
    {
        // A unit shape fits in a unit cube; its corners are at most half of each axis away from the centre.
        var radius = 0.5f * (new Vector3(world.M11, world.M12, world.M13).Length()
            + new Vector3(world.M21, world.M22, world.M23).Length()
            + new Vector3(world.M31, world.M32, world.M33).Length()) + margin;
        var centre = new Vector4(world.Translation, 1f);
        return Vector4.Dot(left, centre) >= -radius && Vector4.Dot(right, centre) >= -radius
            && Vector4.Dot(bottom, centre) >= -radius && Vector4.Dot(top, centre) >= -radius;
    }

    private static Vector4 Normalized(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : Vector4.Zero;
    }
}
