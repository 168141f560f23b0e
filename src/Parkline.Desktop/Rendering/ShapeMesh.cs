using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A shape's distinct corners (position and normal) and the triangles that use them. Software GL
/// lights a corner once however many triangles share it, so a round shape costs a fifth of what it
/// would as a plain triangle list.
/// </summary>
public sealed class ShapeMesh(Vector3[] positions, Vector3[] normals, int[] indices)
{
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Three per triangle, each winding counter-clockwise seen from outside.</summary>
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>The triangle list with corners that match exactly in position and normal made one.</summary>
    public static ShapeMesh Weld(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> cornerNormals)
    {
        var seen = new Dictionary<(Vector3, Vector3), int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var key = (corners[i], cornerNormals[i]);
            if (!seen.TryGetValue(key, out var index))
            {
                index = positions.Count;
                seen.Add(key, index);
                positions.Add(corners[i]);
                normals.Add(cornerNormals[i]);
            }
            indices[i] = index;
        }
        return new ShapeMesh([.. positions], [.. normals], indices);
    }
}
