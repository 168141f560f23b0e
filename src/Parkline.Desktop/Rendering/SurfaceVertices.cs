using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Surfaces gathered on the CPU in world space before they go to a <see cref="SurfaceBatch"/>: on
/// software GL a draw call costs as much as thousands of vertices, so shapes that share a texture go
/// out together. Each shape adds its distinct corners and its triangles as indices into them. The
/// arrays grow (rarely) and are reused.
/// </summary>
public sealed class SurfaceVertices
{
    private Vector3[] positions = new Vector3[2048];
    private Vector3[] normals = new Vector3[2048];
    private Color[] colors = new Color[2048];
    private Vector2[] surfaces = new Vector2[2048];
    private Vector4[] glows = new Vector4[2048];
    private int[] indices = new int[3072];

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, Count);

    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, Count);

    /// <summary>Per vertex: the pattern's tiles per world unit, and 1 when lit.</summary>
    public ReadOnlySpan<Vector2> Surfaces => surfaces.AsSpan(0, Count);

    public ReadOnlySpan<Vector4> Glows => glows.AsSpan(0, Count);

    /// <summary>Three per triangle, into the vertices above.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>How many vertices there are.</summary>
    public int Count { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear() => Count = IndexCount = 0;

    /// <summary>
    /// Adds a shape moved by <paramref name="model"/>, in one colour and glow. A mirroring transform
    /// turns triangles inside out, so their corners are swapped to keep the front facing out.
    /// </summary>
    public void Add(ShapeMesh shape, in Matrix4x4 model, Color color, Vector3 glow, bool lit, float tilesPerUnit)
    {
        var shapePositions = shape.Positions;
        var shapeNormals = shape.Normals;
        var shapeIndices = shape.Indices;
        if (Count + shapePositions.Length > positions.Length)
            GrowVertices(Math.Max(positions.Length * 2, Count + shapePositions.Length));
        if (IndexCount + shapeIndices.Length > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + shapeIndices.Length));
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var surface = new Vector2(tilesPerUnit, lit ? 1f : 0f);
        var glow4 = new Vector4(glow, 1f);
        for (var i = 0; i < shapePositions.Length; i++)
        {
            var at = Count + i;
            positions[at] = Vector3.Transform(shapePositions[i], model);
            var normal = Vector3.TransformNormal(shapeNormals[i], normalMatrix);
            var length = normal.Length();
            normals[at] = length > 1e-12f ? normal / length : Vector3.UnitY;
            colors[at] = color;
            surfaces[at] = surface;
            glows[at] = glow4;
        }
        var mirrored = model.GetDeterminant() < 0f;
        for (var i = 0; i < shapeIndices.Length; i++)
        {
            // Corners 1 and 2 of each triangle trade places when mirrored.
            var source = mirrored && i % 3 != 0 ? i + (i % 3 == 1 ? 1 : -1) : i;
            indices[IndexCount + i] = Count + shapeIndices[source];
        }
        Count += shapePositions.Length;
        IndexCount += shapeIndices.Length;
    }

    private void GrowVertices(int size)
    {
        Array.Resize(ref positions, size);
        Array.Resize(ref normals, size);
        Array.Resize(ref colors, size);
        Array.Resize(ref surfaces, size);
        Array.Resize(ref glows, size);
    }
}
