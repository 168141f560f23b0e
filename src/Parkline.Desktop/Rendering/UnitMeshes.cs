using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One GPU mesh per engine shape, each of unit size as the engine defines it, with the matrix that
/// takes raylib's generated mesh there (raylib stands cylinders and cones on the origin).
/// </summary>
public sealed class UnitMeshes : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly Matrix4x4[] fits;

    public UnitMeshes()
    {
        var count = Enum.GetValues<MeshShape>().Length;
        meshes = new Mesh[count];
        fits = new Matrix4x4[count];
        var stand = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Add(MeshShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, 16, 24), Matrix4x4.Identity);
        Add(MeshShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 24), stand);
        Add(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, 24), stand);
        Add(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Add(MeshShape.Ring, BuildRing(0.5f, 0.35f, 48), Matrix4x4.Identity);
    }

    public Mesh this[MeshShape shape] => meshes[(int)shape];

    /// <summary>The matrix that takes the generated mesh to the engine's unit shape (row-vector order).</summary>
    public Matrix4x4 Fit(MeshShape shape) => fits[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
    }

    private void Add(MeshShape shape, Mesh mesh, Matrix4x4 fit)
    {
        meshes[(int)shape] = mesh;
        fits[(int)shape] = fit;
    }

    private static Mesh BuildRing(float outer, float inner, int segments)
    {
        var mesh = new Mesh(segments * 2, segments * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var (sin, cos) = MathF.SinCos(angle);
            vertices[2 * i] = new Vector3(outer * cos, 0f, outer * sin);
            vertices[2 * i + 1] = new Vector3(inner * cos, 0f, inner * sin);
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
            uvs[2 * i] = new Vector2(i / (float)segments, 0f);
            uvs[2 * i + 1] = new Vector2(i / (float)segments, 1f);
            var next = (i + 1) % segments;
            // Outer, inner, next outer (and the matching second half) winds counter-clockwise seen from above.
            indices[6 * i] = (ushort)(2 * i);
            indices[6 * i + 1] = (ushort)(2 * i + 1);
            indices[6 * i + 2] = (ushort)(2 * next);
            indices[6 * i + 3] = (ushort)(2 * i + 1);
            indices[6 * i + 4] = (ushort)(2 * next + 1);
            indices[6 * i + 5] = (ushort)(2 * next);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
