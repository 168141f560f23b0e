using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>How a street building's front is dressed.</summary>
internal enum Frontage
{
    /// <summary>A window per bay on every floor, a door in the middle.</summary>
    Homes,
    /// <summary>A shop window and an awning at street level, homes above.</summary>
    Shop,
    /// <summary>A band of glass along every floor, office-style.</summary>
    Offices,
}

/// <summary>One of the street's building templates: its size, its paint, its roof and its front.</summary>
internal sealed record BuildingKind(string Name, float Width, float Depth, int Floors, Material Wall, Material? Roof, Frontage Front, Material Trim);

/// <summary>
/// The traffic street's buildings, standing on the ground at the parent's origin with their front toward
/// +z. Windows and doors go only on the front, the face the road sees; each part is one box, so a
/// building costs a few dozen of them.
/// </summary>
internal static class StreetModels
{
    public const float FloorHeight = 3f;

    /// <summary>The shared set every street draws from, in the order a row repeats them.</summary>
    public static readonly BuildingKind[] Kinds =
    [
        new("Town House", 8f, 8f, 3, Palette.Plaster, Palette.RoofTiles, Frontage.Homes, Palette.Stone),
        new("Corner Shop", 10f, 9f, 2, Palette.PlasterPeach, null, Frontage.Shop, Palette.AwningRed),
        new("Office", 12f, 10f, 5, Palette.PlasterBlue, null, Frontage.Offices, Palette.Concrete),
        new("Brick House", 7f, 8f, 2, Palette.Brick, Palette.RoofSlate, Frontage.Homes, Palette.Stone),
        new("Bakery", 9f, 8f, 3, Palette.PlasterMint, Palette.RoofTiles, Frontage.Shop, Palette.AwningGreen),
        new("Tower", 11f, 11f, 7, Palette.Stone, null, Frontage.Offices, Palette.RoofSlate),
    ];

    public static GameObject Building(Transform parent, BuildingKind kind, Vector3 position, float yaw)
    {
        var building = ModelParts.Group(parent, kind.Name, position);
        building.Transform.LocalRotation = Rotations.Yaw(yaw);
        var t = building.Transform;
        var height = kind.Floors * FloorHeight;
        var front = kind.Depth / 2f;
        ModelParts.Box(t, "Walls", kind.Wall, new Vector3(0f, height / 2f, 0f), new Vector3(kind.Width, height, kind.Depth));
        Roof(t, kind, height);
        switch (kind.Front)
        {
            case Frontage.Homes:
                Windows(t, kind, 0, front);
                ModelParts.Box(t, "Door", Palette.Door, new Vector3(0f, 1.05f, front + 0.05f), new Vector3(1.2f, 2.1f, 0.12f));
                ModelParts.Box(t, "Step", kind.Trim, new Vector3(0f, 0.08f, front + 0.35f), new Vector3(1.8f, 0.16f, 0.6f));
                break;
            case Frontage.Shop:
                ModelParts.Box(t, "Shop Window", Palette.Window, new Vector3(-kind.Width * 0.14f, 1.3f, front + 0.04f), new Vector3(kind.Width * 0.56f, 1.7f, 0.1f));
                ModelParts.Box(t, "Door", Palette.Door, new Vector3(kind.Width * 0.3f, 1.05f, front + 0.05f), new Vector3(1.2f, 2.1f, 0.12f));
                // Tilted out over the pavement, as a shop's awning is.
                ModelParts.Part(t, "Awning", MeshShape.Cube, kind.Trim, new Vector3(0f, 2.55f, front + 0.7f), new Vector3(kind.Width * 0.9f, 0.1f, 1.5f),
                    Rotations.Euler(18f, 0f, 0f));
                Windows(t, kind, 1, front);
                break;
            case Frontage.Offices:
                for (var floor = 0; floor < kind.Floors; floor++)
                {
                    var y = floor * FloorHeight + FloorHeight * 0.55f;
                    ModelParts.Box(t, "Window Band", Palette.Window, new Vector3(0f, y, front + 0.04f), new Vector3(kind.Width - 1f, 1.6f, 0.1f));
                }
                ModelParts.Box(t, "Entrance", Palette.Door, new Vector3(0f, 1.2f, front + 0.08f), new Vector3(2.4f, 2.4f, 0.12f));
                break;
        }
        return building;
    }

    private static void Roof(Transform t, BuildingKind kind, float height)
    {
        if (kind.Roof is { } tiles)
        {
            // A box turned 45 degrees about its ridge, half sunk into the walls: a pitched roof from one part.
            var side = kind.Depth / MathF.Sqrt(2f);
            ModelParts.Shadowless(ModelParts.Part(t, "Roof", MeshShape.Cube, tiles, new Vector3(0f, height, 0f), new Vector3(kind.Width + 0.4f, side, side),
                Rotations.Euler(45f, 0f, 0f)));
            return;
        }
        ModelParts.Slab(t, "Parapet", kind.Trim, new Vector3(0f, height + 0.25f, 0f), new Vector3(kind.Width + 0.3f, 0.5f, kind.Depth + 0.3f));
        ModelParts.Slab(t, "Roof", Palette.Concrete, new Vector3(0f, height + 0.3f, 0f), new Vector3(kind.Width - 0.6f, 0.5f, kind.Depth - 0.6f));
    }

    // One window per 2.5 m bay, floor after floor from firstFloor up, leaving the door's bay free at street level.
    private static void Windows(Transform t, BuildingKind kind, int firstFloor, float front)
    {
        var bays = Math.Max(1, (int)(kind.Width / 2.5f));
        var bay = kind.Width / bays;
        for (var floor = firstFloor; floor < kind.Floors; floor++)
        {
            var y = floor * FloorHeight + FloorHeight * 0.55f;
            for (var b = 0; b < bays; b++)
            {
                var x = -kind.Width / 2f + bay * (b + 0.5f);
                if (floor == 0 && MathF.Abs(x) < 1f)
                    continue;
                ModelParts.Box(t, "Window", Palette.Window, new Vector3(x, y, front + 0.04f), new Vector3(1.1f, 1.4f, 0.1f));
                ModelParts.Box(t, "Sill", kind.Trim, new Vector3(x, y - 0.76f, front + 0.1f), new Vector3(1.3f, 0.12f, 0.22f));
            }
        }
    }
}
