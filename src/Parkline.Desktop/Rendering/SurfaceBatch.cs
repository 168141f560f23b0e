using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One vertex buffer and one index buffer on the GPU, refilled when their surfaces change, and draw
/// calls that show all of the triangles or a stretch of them. The buffers grow as needed and go back
/// with <see cref="Release"/>.
/// </summary>
public sealed unsafe class SurfaceBatch : IDisposable
{
    private Mesh mesh;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;

    /// <summary>How many indices (three per triangle) the batch holds.</summary>
    public int Count { get; private set; }

    /// <summary>Empties the batch and gives its buffers back.</summary>
    public void Release()
    {
        if (mesh.VaoId != 0)
        {
            Raylib.UnloadMesh(mesh);
            Rlgl.UnloadVertexBuffer(indexBuffer);
        }
        mesh = default;
        indexBuffer = 0;
        vertexCapacity = indexCapacity = 0;
        Count = 0;
    }

    /// <summary>Puts the surfaces on the GPU: into the buffers there are when they fit, else into ones twice as large.</summary>
    public void Fill(SurfaceVertices vertices)
    {
        if (vertices.Count > vertexCapacity || vertices.IndexCount > indexCapacity)
            Allocate(Math.Max(vertices.Count, vertexCapacity * 2), Math.Max(vertices.IndexCount, indexCapacity * 2));
        Count = vertices.IndexCount;
        if (Count == 0)
            return;
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, vertices.Positions, 0);
        Raylib.UpdateMeshBuffer<Vector2>(mesh, 1, vertices.Surfaces, 0);
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 2, vertices.Normals, 0);
        Raylib.UpdateMeshBuffer<Color>(mesh, 3, vertices.Colors, 0);
        Raylib.UpdateMeshBuffer<Vector4>(mesh, 4, vertices.Glows, 0);
        // The index buffer is bound to this batch's vertex array only while it is the one bound.
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (int* indices = vertices.Indices)
            Rlgl.UpdateVertexBufferElements(indexBuffer, indices, Count * sizeof(int), 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws <paramref name="count"/> of the filled indices from <paramref name="first"/> (whole
    /// triangles) through the world shader, patterned with <paramref name="pattern"/>, under rlgl's
    /// current view and projection.
    /// </summary>
    public void Draw(Shader shader, Texture2D pattern, int first, int count)
    {
        if (count <= 0)
            return;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var unit = 0;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(pattern.Id);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(mesh.VaoId);
        // A batch may hold more corners than 16-bit indices can name.
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, (nint)first * sizeof(int));
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Release();

    private void Allocate(int vertices, int indices)
    {
        Release();
        mesh = new Mesh(vertices, indices / 3);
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
        Rlgl.EnableVertexArray(mesh.VaoId);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indices * sizeof(int), true);
        Rlgl.DisableVertexArray();
        vertexCapacity = vertices;
        indexCapacity = indices;
    }
}
