using System.Numerics;
using Parkline.Engine;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Each engine shape once, as a plain triangle list (positions and normals) of the engine's unit size,
/// made from raylib's generated meshes (raylib stands cylinders and cones on the origin; they are
/// moved to stand on their centre).
/// </summary>
public sealed class ShapeGeometry
{
    private readonly (Vector3[] Positions, Vector3[] Normals)[] shapes;

    public ShapeGeometry()
    {
        shapes = new (Vector3[], Vector3[])[Enum.GetValues<MeshShape>().Length];
        var stand = new Vector3(0f, -0.5f, 0f);
        Take(MeshShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Vector3.Zero);
        Take(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, 12, 18), Vector3.Zero);
        Take(MeshShape.FacetedSphere, Raylib.GenMeshSphere(0.5f, 7, 10), Vector3.Zero);
        Take(MeshShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 20), stand);
        Take(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, 20), stand);
        // Divided finely so fog, worked out per vertex, stays smooth across a ground plane that spans the view.
        Take(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 16, 16), Vector3.Zero);
        shapes[(int)MeshShape.Ring] = Ring(0.5f, 0.35f, 48);
    }

    public ReadOnlySpan<Vector3> Positions(MeshShape shape) => shapes[(int)shape].Positions;

    public ReadOnlySpan<Vector3> Normals(MeshShape shape) => shapes[(int)shape].Normals;

    private unsafe void Take(MeshShape shape, Mesh mesh, Vector3 shift)
    {
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var count = mesh.Indices is null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var positions = new Vector3[count];
        var facing = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var source = mesh.Indices is null ? i : mesh.Indices[i];
            positions[i] = vertices[source] + shift;
            facing[i] = normals[source];
        }
        shapes[(int)shape] = (positions, facing);
        Raylib.UnloadMesh(mesh);
    }

    private static (Vector3[], Vector3[]) Ring(float outer, float inner, int segments)
    {
        var positions = new Vector3[segments * 6];
        var normals = new Vector3[segments * 6];
        Array.Fill(normals, Vector3.UnitY);
        for (var i = 0; i < segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var outer0 = new Vector3(outer * c0, 0f, outer * s0);
            var inner0 = new Vector3(inner * c0, 0f, inner * s0);
            var outer1 = new Vector3(outer * c1, 0f, outer * s1);
            var inner1 = new Vector3(inner * c1, 0f, inner * s1);
            // Outer, inner, next outer (and the matching second half) winds counter-clockwise seen from above.
            positions[6 * i] = outer0;
            positions[6 * i + 1] = inner0;
            positions[6 * i + 2] = outer1;
            positions[6 * i + 3] = inner0;
            positions[6 * i + 4] = inner1;
            positions[6 * i + 5] = outer1;
        }
        return (positions, normals);
    }
}
