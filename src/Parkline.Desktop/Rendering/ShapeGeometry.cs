using System.Numerics;
using Parkline.Engine.Rendering;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Each engine shape once, welded into a <see cref="ShapeMesh"/> of the engine's unit size. Software
/// GL pays for every triangle, drawn or culled, so each shape has no more than its lighting
/// shows: round sides in one band (lit per vertex, they shade the same as in many), and a plane
/// divided finely only where fog, worked out per vertex, must stay smooth across it.
/// </summary>
public sealed class ShapeGeometry
{
    private const int RoundSegments = 20;
    private readonly ShapeMesh[] shapes;
    private readonly ShapeMesh plainPlane;

    public ShapeGeometry()
    {
        shapes = new ShapeMesh[Enum.GetValues<MeshShape>().Length];
        shapes[(int)MeshShape.Cube] = Take(Raylib.GenMeshCube(1f, 1f, 1f));
        shapes[(int)MeshShape.Sphere] = Take(Raylib.GenMeshSphere(0.5f, 8, 14));
        shapes[(int)MeshShape.Cylinder] = Round(RoundSegments, 0.5f);
        shapes[(int)MeshShape.Cone] = Round(RoundSegments, 0f);
        shapes[(int)MeshShape.Plane] = Take(Raylib.GenMeshPlane(1f, 1f, 16, 16));
        shapes[(int)MeshShape.Ring] = Ring(0.5f, 0.35f, 48);
        plainPlane = Take(Raylib.GenMeshPlane(1f, 1f, 1, 1));
    }

    /// <summary>The shape; <paramref name="fog"/> picks the finely divided plane.</summary>
    public ShapeMesh Of(MeshShape shape, bool fog) => shape == MeshShape.Plane && !fog ? plainPlane : shapes[(int)shape];

    private static unsafe ShapeMesh Take(Mesh mesh)
    {
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var count = mesh.Indices is null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var positions = new Vector3[count];
        var facing = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var source = mesh.Indices is null ? i : mesh.Indices[i];
            positions[i] = vertices[source];
            facing[i] = normals[source];
        }
        Raylib.UnloadMesh(mesh);
        return ShapeMesh.Weld(positions, facing);
    }

    // A cylinder (top radius 0.5) or a cone (top radius 0) standing on its centre, one unit tall, with
    // flat caps. Side normals lean up as a cone's sides do; each triangle winds counter-clockwise from outside.
    private static ShapeMesh Round(int segments, float topRadius)
    {
        const float bottomRadius = 0.5f;
        var cylinder = topRadius > 0f;
        var positions = new Vector3[segments * (cylinder ? 12 : 6)];
        var normals = new Vector3[positions.Length];
        var lean = bottomRadius - topRadius;
        var at = 0;
        void Corner(Vector3 position, Vector3 normal)
        {
            positions[at] = position;
            normals[at++] = normal;
        }
        for (var i = 0; i < segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var side0 = Vector3.Normalize(new Vector3(c0, lean, s0));
            var side1 = Vector3.Normalize(new Vector3(c1, lean, s1));
            var low0 = new Vector3(bottomRadius * c0, -0.5f, bottomRadius * s0);
            var low1 = new Vector3(bottomRadius * c1, -0.5f, bottomRadius * s1);
            var high0 = new Vector3(topRadius * c0, 0.5f, topRadius * s0);
            var high1 = new Vector3(topRadius * c1, 0.5f, topRadius * s1);
            Corner(low0, side0);
            Corner(high0, cylinder ? side0 : Vector3.Normalize(side0 + side1));
            Corner(low1, side1);
            Corner(new Vector3(0f, -0.5f, 0f), -Vector3.UnitY);
            Corner(low0, -Vector3.UnitY);
            Corner(low1, -Vector3.UnitY);
            if (cylinder)
            {
                Corner(low1, side1);
                Corner(high0, side0);
                Corner(high1, side1);
                Corner(new Vector3(0f, 0.5f, 0f), Vector3.UnitY);
                Corner(high1, Vector3.UnitY);
                Corner(high0, Vector3.UnitY);
            }
        }
        return ShapeMesh.Weld(positions, normals);
    }

    private static ShapeMesh Ring(float outer, float inner, int segments)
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
        return ShapeMesh.Weld(positions, normals);
    }
}
