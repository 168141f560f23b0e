using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Engine matrices (System.Numerics: row vectors, clip depth 0..1) as rlgl wants them (column vectors,
/// clip depth -1..1).
/// </summary>
public static class GlMatrices
{
    // z' = 2z - w: takes the engine's 0..1 depth range to OpenGL's -1..1 and leaves x, y and w alone.
    private static readonly Matrix4x4 DepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>A model or view matrix for rlgl.</summary>
    public static Matrix4x4 Transform(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>A projection for rlgl; works for the camera's own and for any override.</summary>
    public static Matrix4x4 Projection(in Matrix4x4 engine) => Matrix4x4.Transpose(engine * DepthToGl);
}
