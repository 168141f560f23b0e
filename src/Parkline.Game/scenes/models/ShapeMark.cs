using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The flat sign of each car, so a player who cannot tell the colours apart still can: 1 a circle,
/// 2 a triangle pointing up the screen, 3 a square, 4 a diamond. Built from thin pieces lying on the
/// parent's XZ plane, about <c>size</c> across, centred on the parent's origin.
/// </summary>
internal static class ShapeMark
{
    private const int TriangleSlices = 6;

    public static GameObject Build(int carNo, Transform parent, float size, float thickness, Material material, float lift)
    {
        var mark = ModelParts.Group(parent, "Shape " + carNo, new Vector3(0f, lift, 0f));
        var t = mark.Transform;
        switch (carNo)
        {
            case 1:
                Flat(t, MeshShape.Cylinder, material, Vector3.Zero, new Vector3(size, thickness, size), 0f);
                break;
            case 2:
                Triangle(t, material, size * 1.1f, thickness);
                break;
            case 3:
                Flat(t, MeshShape.Cube, material, Vector3.Zero, new Vector3(size * 0.84f, thickness, size * 0.84f), 0f);
                break;
            case 4:
                Flat(t, MeshShape.Cube, material, Vector3.Zero, new Vector3(size * 0.74f, thickness, size * 0.74f), 45f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(carNo), carNo, "Cars are numbered 1 to 4.");
        }
        return mark;
    }

    // No mesh has three corners, so the triangle is stacked slices inside it, their steps hidden under
    // two bars laid along the slanted sides.
    private static void Triangle(Transform parent, Material material, float side, float thickness)
    {
        var height = side * 0.866f;
        var apex = -height * 2f / 3f;
        var slice = height / TriangleSlices;
        for (var k = 1; k < TriangleSlices; k++)
        {
            var width = side * k / TriangleSlices;
            Flat(parent, MeshShape.Cube, material, new Vector3(0f, 0f, apex + (k + 0.5f) * slice), new Vector3(width, thickness, slice), 0f);
        }
        var bar = side / TriangleSlices;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var direction = Vector2.Normalize(new Vector2(sign * side / 2f, height));
            var inward = new Vector2(-sign * direction.Y, sign * direction.X) * (bar * 0.45f);
            // Short of the base, so the bar's square end does not stick out below the corner.
            var middle = new Vector2(sign * side / 4f, apex + height / 2f) + inward - direction * (bar / 2f);
            var yaw = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
            Flat(parent, MeshShape.Cube, material, new Vector3(middle.X, 0f, middle.Y), new Vector3(bar, thickness, side - bar), yaw);
        }
    }

    private static void Flat(Transform parent, MeshShape shape, Material material, Vector3 at, Vector3 scale, float yaw) =>
        ModelParts.Painted(parent, "Piece", shape, material, at, scale, yaw);
}
