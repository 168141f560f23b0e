using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One vertex buffer on the GPU and the one draw call that shows it, refilled every frame. The buffer
/// grows as needed and goes back with <see cref="Release"/>.
/// </summary>
public sealed class SurfaceBatch : IDisposable
{
    private Mesh mesh;
    private int capacity;

    public int Count { get; private set; }

    /// <summary>Empties the batch and gives its buffer back.</summary>
    public void Release()
    {
        if (mesh.VaoId != 0)
            Raylib.UnloadMesh(mesh);
        mesh = default;
        capacity = 0;
        Count = 0;
    }

    /// <summary>Puts the vertices on the GPU: into the buffer there is when they fit, else into one twice as large.</summary>
    public void Fill(SurfaceVertices vertices)
    {
        Count = vertices.Count;
        if (Count == 0)
            return;
        if (Count > capacity)
            Allocate(Math.Max(Count, capacity * 2));
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, vertices.Positions, 0);
        Raylib.UpdateMeshBuffer<Vector2>(mesh, 1, vertices.Surfaces, 0);
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 2, vertices.Normals, 0);
        Raylib.UpdateMeshBuffer<Color>(mesh, 3, vertices.Colors, 0);
        Raylib.UpdateMeshBuffer<Vector4>(mesh, 4, vertices.Glows, 0);
    }

    /// <summary>Draws what was filled with the material (its texture already set).</summary>
    public void Draw(Material material)
    {
        if (Count == 0)
            return;
        var part = mesh;
        part.VertexCount = Count;
        part.TriangleCount = Count / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose() => Release();

    private unsafe void Allocate(int size)
    {
        Release();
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
