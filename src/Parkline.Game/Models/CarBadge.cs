using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// Marks car 1..4 as the player's: a white roof disc carrying the car's shape in its colour, floating
/// just above the tallest roof, and a ring of the colour on the ground around the car.
/// </summary>
internal static class CarBadge
{
    public const float BadgeHeight = 1.12f;

    public static GameObject Build(int carNo, Transform parent)
    {
        var badge = ModelParts.Group(parent, "Badge " + carNo, Vector3.Zero);
        var roof = ModelParts.Group(badge.Transform, "Roof Badge", new Vector3(0f, BadgeHeight, 0.3f));
        ModelParts.Part(roof.Transform, "Disc Rim", MeshShape.Cylinder, Palette.Trim, Vector3.Zero, new Vector3(0.78f, 0.05f, 0.78f));
        ModelParts.Part(roof.Transform, "Disc", MeshShape.Cylinder, Palette.White, new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.05f, 0.7f));
        ShapeMark.Build(carNo, roof.Transform, 0.46f, 0.05f, Palette.Badge(carNo), 0.05f);
        ModelParts.Painted(badge.Transform, "Ring", MeshShape.Ring, Palette.Mark(carNo), new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 1f, 2.7f));
        return badge;
    }
}
