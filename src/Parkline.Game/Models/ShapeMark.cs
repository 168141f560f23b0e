using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// The flat sign of each car, so a player who cannot tell the colours apart still can: 1 a circle,
/// 2 a triangle pointing up the screen, 3 a square, 4 a diamond. Built from thin pieces lying on the
/// parent's XZ plane, about <c>size</c> across, centred on the parent's origin.
/// </summary>
internal static class ShapeMark
{
    private const int TriangleSlices = 12;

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

    // No mesh has three corners, so the triangle is thin slices stacked from the tip, each as wide as the
    // triangle at its middle: the steps are too small to see from the camera.
    private static void Triangle(Transform parent, Material material, float side, float thickness)
    {
        var height = side * 0.866f;
        var apex = -height * 2f / 3f;
        var slice = height / TriangleSlices;
        for (var k = 0; k < TriangleSlices; k++)
        {
            var width = side * (k + 0.5f) / TriangleSlices;
            Flat(parent, MeshShape.Cube, material, new Vector3(0f, 0f, apex + (k + 0.5f) * slice), new Vector3(width, thickness, slice * 1.02f), 0f);
        }
    }

    private static void Flat(Transform parent, MeshShape shape, Material material, Vector3 at, Vector3 scale, float yaw) =>
        ModelParts.Painted(parent, "Piece", shape, material, at, scale, yaw);
}
