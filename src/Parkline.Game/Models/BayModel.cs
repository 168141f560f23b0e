using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;

namespace Parkline.Game.Models;

/// <summary>
/// A painted bay for car 1..4, 1.7 x 2.9, its mouth toward local +z: a toned fill in the car's colour,
/// bright lines on three sides, the car's shape in white, and a wheel stop at the back.
/// </summary>
internal static class BayModel
{
    private const float Line = 0.12f;

    public static GameObject Build(int carNo, Transform parent)
    {
        var bay = ModelParts.Group(parent, "Bay Paint " + carNo, Vector3.Zero);
        var t = bay.Transform;
        var halfWidth = LevelDataBay.Width / 2f;
        var halfLength = LevelDataBay.Length / 2f;
        var mark = Palette.Mark(carNo);
        ModelParts.Painted(t, "Fill", MeshShape.Plane, Palette.BayFill(carNo), new Vector3(0f, 0.012f, 0f),
            new Vector3(LevelDataBay.Width, 1f, LevelDataBay.Length));
        ModelParts.Painted(t, "Line Left", MeshShape.Cube, mark, new Vector3(-halfWidth, 0.015f, 0f), new Vector3(Line, 0.01f, LevelDataBay.Length));
        ModelParts.Painted(t, "Line Right", MeshShape.Cube, mark, new Vector3(halfWidth, 0.015f, 0f), new Vector3(Line, 0.01f, LevelDataBay.Length));
        ModelParts.Painted(t, "Line Back", MeshShape.Cube, mark, new Vector3(0f, 0.015f, -halfLength), new Vector3(LevelDataBay.Width + Line, 0.01f, Line));
        ModelParts.Painted(t, "Mouth", MeshShape.Cube, Palette.Paint, new Vector3(0f, 0.014f, halfLength - 0.05f), new Vector3(LevelDataBay.Width, 0.01f, 0.05f));
        // Toward the back: players end their line on the shape, and the car counts as parked only once it is well in.
        ShapeMark.Build(carNo, t, 0.9f, 0.01f, Palette.Paint, 0.02f).Transform.LocalPosition = new Vector3(0f, 0.02f, -0.3f);
        ModelParts.Box(t, "Wheel Stop", Palette.Concrete, new Vector3(0f, 0.05f, -halfLength + 0.28f), new Vector3(0.9f, 0.1f, 0.16f));
        return bay;
    }
}
