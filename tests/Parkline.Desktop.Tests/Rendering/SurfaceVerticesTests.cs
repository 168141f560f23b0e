using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class SurfaceVerticesTests
{
    public static TheoryData<string> Transforms => ["plain", "mirrored x", "mirrored z", "turned and mirrored y", "mirrored twice"];

    // With back faces culled, a triangle whose corners turn the wrong way vanishes: its winding must
    // face where its normal does whatever the transform, mirrors included.
    [Theory]
    [MemberData(nameof(Transforms))]
    public void TrianglesWindCounterClockwiseSeenFromTheSideTheirNormalFaces(string transform)
    {
        var model = transform switch
        {
            "plain" => Matrix4x4.CreateTranslation(1f, 2f, 3f),
            "mirrored x" => Matrix4x4.CreateScale(-1f, 1f, 1f),
            "mirrored z" => Matrix4x4.CreateScale(2f, 1f, -3f),
            "turned and mirrored y" => Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateRotationX(0.7f),
            _ => Matrix4x4.CreateScale(-1f, -1f, 1f),
        };
        Vector3[] corners = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 0f), new(0f, 0f, -1f), new(1f, 0f, 0f)];
        Vector3[] normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY];
        using var vertices = new SurfaceVertices();

        // A second copy shows the indices of a later shape point at its own corners.
        vertices.Add(ShapeMesh.Weld(corners, normals), Matrix4x4.Identity, Raylib_cs.Color.White, Vector3.Zero, lit: true, tilesPerUnit: 1f);
        vertices.Add(ShapeMesh.Weld(corners, normals), model, Raylib_cs.Color.White, Vector3.Zero, lit: true, tilesPerUnit: 1f);

        var shapeCorners = vertices.Count / 2;
        for (var t = 2; t < 4; t++)
        {
            var corner = vertices.Indices.Slice(3 * t, 3);
            Assert.All(corner.ToArray(), index => Assert.InRange(index, shapeCorners, vertices.Count - 1));
            var p = vertices.Positions;
            var facing = Vector3.Cross(p[corner[1]] - p[corner[0]], p[corner[2]] - p[corner[0]]);
            Assert.True(Vector3.Dot(facing, vertices.Normals[corner[0]]) > 0f, $"triangle {t - 2} faces away from its normal under '{transform}'");
        }
    }
}
