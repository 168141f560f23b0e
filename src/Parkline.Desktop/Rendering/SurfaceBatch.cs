using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Surfaces that share a texture, gathered into one vertex buffer in world space and drawn with one
/// call. On software GL a draw call costs as much as thousands of vertices, so a frame's shapes go
/// out as a handful of batches instead of one call each. The buffers grow (rarely) and never shrink.
/// </summary>
public sealed class SurfaceBatch : IDisposable
{
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] surfaces = [];
    private Vector4[] glows = [];
    private Mesh mesh;
    private int capacity;

    public SurfaceBatch(int initialCapacity) => Grow(initialCapacity);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a shape's triangles moved by <paramref name="model"/>, in one colour and glow.</summary>
    public void Add(ReadOnlySpan<Vector3> shapePositions, ReadOnlySpan<Vector3> shapeNormals, in Matrix4x4 model,
        Color color, Vector3 glow, bool lit, float tilesPerUnit)
    {
        if (Count + shapePositions.Length > capacity)
            Grow(Math.Max(capacity * 2, Count + shapePositions.Length));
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
        Count += shapePositions.Length;
    }

    /// <summary>Uploads what was added and draws it with the material (its texture already set).</summary>
    public void Draw(Material material)
    {
        if (Count == 0)
            return;
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, positions.AsSpan(0, Count), 0);
        Raylib.UpdateMeshBuffer<Vector2>(mesh, 1, surfaces.AsSpan(0, Count), 0);
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 2, normals.AsSpan(0, Count), 0);
        Raylib.UpdateMeshBuffer<Color>(mesh, 3, colors.AsSpan(0, Count), 0);
        Raylib.UpdateMeshBuffer<Vector4>(mesh, 4, glows.AsSpan(0, Count), 0);
        var part = mesh;
        part.VertexCount = Count;
        part.TriangleCount = Count / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0)
            Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    private unsafe void Grow(int size)
    {
        size = (size + 2) / 3 * 3;
        Array.Resize(ref positions, size);
        Array.Resize(ref normals, size);
        Array.Resize(ref colors, size);
        Array.Resize(ref surfaces, size);
        Array.Resize(ref glows, size);
        Dispose();
        mesh = new Mesh(size, size / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTangents();
        Raylib.UploadMesh(ref mesh, true);
        // The GPU holds the data; the CPU copies raylib made are not needed.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        capacity = size;
    }
}
