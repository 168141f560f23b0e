/*
 * Checks that ShapeMesh.Weld turns loose triangle corners into shared vertices with indices, and
 * loses nothing on the way.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class ShapeMeshTests
{
    [Fact]
    public void WeldingSharesCornersThatMatchInPlaceAndFacingAndKeepsEveryTriangle()
    {
        // Two triangles of a flat square share an edge; a third at the same corner faces another way.
        Vector3[] corners = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f),
            new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, -1f)];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6), .. Enumerable.Repeat(-Vector3.UnitX, 3)];

        var mesh = ShapeMesh.Weld(corners, normals);

        // The square's six corners come down to 4. The third triangle repeats two of those places
        // but faces -X, so its 3 stay apart: 4 + 3 = 7.
        Assert.Equal(7, mesh.Positions.Length);
        Assert.Equal(corners.Length, mesh.Indices.Length);
        // Index i must still lead to corner i, which also keeps each triangle's winding.
        for (var i = 0; i < corners.Length; i++)
        {
            Assert.Equal(corners[i], mesh.Positions[mesh.Indices[i]]);
            Assert.Equal(normals[i], mesh.Normals[mesh.Indices[i]]);
        }
    }
}
