using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Surfaces gathered on the CPU in world space before they go to a <see cref="SurfaceBatch"/>: on
/// software GL a draw call costs as much as thousands of vertices, so shapes that share a texture go
/// out together. Each shape adds its distinct corners and its triangles as indices into them. The
/// arrays live outside the managed heap, grow (rarely) and are reused.
/// </summary>
public sealed class SurfaceVertices : IDisposable
{
    private readonly NativeArray<Vector3> positions = new(2048);
    private readonly NativeArray<Vector3> normals = new(2048);
    private readonly NativeArray<Color> colors = new(2048);
    private readonly NativeArray<Vector2> surfaces = new(2048);
    private readonly NativeArray<Vector4> glows = new(2048);
    private readonly NativeArray<int> indices = new(3072);

    public ReadOnlySpan<Vector3> Positions => positions.Span[..Count];

    public ReadOnlySpan<Vector3> Normals => normals.Span[..Count];

    public ReadOnlySpan<Color> Colors => colors.Span[..Count];

    /// <summary>Per vertex: the pattern's tiles per world unit, and 1 when lit.</summary>
    public ReadOnlySpan<Vector2> Surfaces => surfaces.Span[..Count];

    public ReadOnlySpan<Vector4> Glows => glows.Span[..Count];

    /// <summary>Three per triangle, into the vertices above.</summary>
    public ReadOnlySpan<int> Indices => indices.Span[..IndexCount];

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
            indices.Grow(Math.Max(indices.Length * 2, IndexCount + shapeIndices.Length));
        var positionsOut = positions.Span;
        var normalsOut = normals.Span;
        var colorsOut = colors.Span;
        var surfacesOut = surfaces.Span;
        var glowsOut = glows.Span;
        var indicesOut = indices.Span;
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var surface = new Vector2(tilesPerUnit, lit ? 1f : 0f);
        var glow4 = new Vector4(glow, 1f);
        for (var i = 0; i < shapePositions.Length; i++)
        {
            var at = Count + i;
            positionsOut[at] = Vector3.Transform(shapePositions[i], model);
            var normal = Vector3.TransformNormal(shapeNormals[i], normalMatrix);
            var length = normal.Length();
            normalsOut[at] = length > 1e-12f ? normal / length : Vector3.UnitY;
            colorsOut[at] = color;
            surfacesOut[at] = surface;
            glowsOut[at] = glow4;
        }
        var mirrored = model.GetDeterminant() < 0f;
        for (var i = 0; i < shapeIndices.Length; i++)
        {
            // Corners 1 and 2 of each triangle trade places when mirrored.
            var source = mirrored && i % 3 != 0 ? i + (i % 3 == 1 ? 1 : -1) : i;
            indicesOut[IndexCount + i] = Count + shapeIndices[source];
        }
        Count += shapePositions.Length;
        IndexCount += shapeIndices.Length;
    }

    public void Dispose()
    {
        positions.Dispose();
        normals.Dispose();
        colors.Dispose();
        surfaces.Dispose();
        glows.Dispose();
        indices.Dispose();
    }

    private void GrowVertices(int size)
    {
        positions.Grow(size);
        normals.Grow(size);
        colors.Grow(size);
        surfaces.Grow(size);
        glows.Grow(size);
    }
}
