/*
 * Assembles the static scenery of a lot from flat painted planes, boxes and props under one root.
 * Build lays the ground layers first, then calls a helper for each border feature, and places
 * trees and lamps through PropModels. Positions derive from Width and Depth, except for the fixed
 * tree and lamp spots, which must be moved by hand if the lot is resized. The far edge is at -z
 * and the near edge at +z.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// The lot every level shares: 24 x 14 of asphalt centred on the origin with its top at y = 0, a painted
/// edge line, striped kerbs, low walls on the far and side edges (the near edge stays open to the
/// camera), a pavement border, grass beyond, and trees and lamps outside the play area.
/// </summary>
internal static class GroundModel
{
    public const float Width = 24f;
    public const float Depth = 14f;
    private const float KerbWidth = 0.6f;
    private const float KerbHeight = 0.25f;
    private const float Border = 2.4f;

    /// <summary>
    /// X is world x and Y is world z. The spots lie beyond the pavement, which ends at x = 14.4 and
    /// z = 9.4 either side.
    /// </summary>
    private static readonly Vector2[] Trees =
    [
        new(-15.5f, -9.6f), new(-10f, -10.2f), new(-3.5f, -9.8f), new(4.5f, -10.1f), new(10.5f, -9.7f), new(16f, -9.2f),
        new(-16.2f, -3f), new(-16f, 4.5f), new(16.3f, -1.5f), new(16f, 5.5f), new(-14.5f, 10f), new(14.8f, 10.2f),
    ];

    /// <summary>
    /// The corner lamps stand in the middle of the pavement's corners: (24 + 2.4) / 2 = 13.2 and
    /// (14 + 2.4) / 2 = 8.2.
    /// </summary>
    private static readonly Vector2[] Lamps = [new(-13.2f, -8.2f), new(13.2f, -8.2f), new(-13.2f, 8.2f), new(13.2f, 8.2f), new(0f, -8.4f)];

    public static GameObject Build(Transform? parent)
    {
        var ground = new GameObject("Ground Model", parent);
        var t = ground.Transform;
        // Grass at -0.06, pavement at -0.02 and asphalt at 0 keep overlapping planes at different
        // heights, so they don't flicker against each other.
        ModelParts.Painted(t, "Grass", MeshShape.Plane, Palette.Grass, new Vector3(0f, -0.06f, 0f), new Vector3(90f, 1f, 60f));
        ModelParts.Painted(t, "Asphalt", MeshShape.Plane, Palette.Asphalt, Vector3.Zero, new Vector3(Width, 1f, Depth));
        Pavement(t);
        EdgeLines(t);
        Kerbs(t);
        Walls(t);
        foreach (var at in Trees)
            Tree(t, at);
        foreach (var at in Lamps)
            Lamp(t, at);
        return ground;
    }

    private static void Pavement(Transform t)
    {
        // The far and near strips take the extra width and fill the corners, so the side strips
        // need only the lot's depth and nothing overlaps.
        var outerWidth = Width + 2f * Border;
        var y = -0.02f;
        ModelParts.Painted(t, "Pavement", MeshShape.Plane, Palette.Pavement, new Vector3(0f, y, -(Depth + Border) / 2f), new Vector3(outerWidth, 1f, Border));
        ModelParts.Painted(t, "Pavement", MeshShape.Plane, Palette.Pavement, new Vector3(0f, y, (Depth + Border) / 2f), new Vector3(outerWidth, 1f, Border));
        ModelParts.Painted(t, "Pavement", MeshShape.Plane, Palette.Pavement, new Vector3(-(Width + Border) / 2f, y, 0f), new Vector3(Border, 1f, Depth));
        ModelParts.Painted(t, "Pavement", MeshShape.Plane, Palette.Pavement, new Vector3((Width + Border) / 2f, y, 0f), new Vector3(Border, 1f, Depth));
    }

    private static void EdgeLines(Transform t)
    {
        // Kerbs reach 0.3 into the lot, so an inset of 0.75 keeps the lines clear of them.
        const float inset = 0.75f;
        const float line = 0.1f;
        var x = Width / 2f - inset;
        var z = Depth / 2f - inset;
        ModelParts.Painted(t, "Edge Line", MeshShape.Cube, Palette.PaintYellow, new Vector3(0f, 0.01f, -z), new Vector3(2f * x, 0.01f, line));
        ModelParts.Painted(t, "Edge Line", MeshShape.Cube, Palette.PaintYellow, new Vector3(0f, 0.01f, z), new Vector3(2f * x, 0.01f, line));
        ModelParts.Painted(t, "Edge Line", MeshShape.Cube, Palette.PaintYellow, new Vector3(-x, 0.01f, 0f), new Vector3(line, 0.01f, 2f * z));
        ModelParts.Painted(t, "Edge Line", MeshShape.Cube, Palette.PaintYellow, new Vector3(x, 0.01f, 0f), new Vector3(line, 0.01f, 2f * z));
    }

    // Kerbs sit on the lot's edge, half on the asphalt, where the set's kerb colliders are.
    private static void Kerbs(Transform t)
    {
        KerbRun(t, new Vector3(-Width / 2f, 0f, -Depth / 2f), Vector3.UnitX, Width);
        KerbRun(t, new Vector3(-Width / 2f, 0f, Depth / 2f), Vector3.UnitX, Width);
        KerbRun(t, new Vector3(-Width / 2f, 0f, -Depth / 2f), Vector3.UnitZ, Depth);
        KerbRun(t, new Vector3(Width / 2f, 0f, -Depth / 2f), Vector3.UnitZ, Depth);
    }

    private static void KerbRun(Transform t, Vector3 from, Vector3 along, float length)
    {
        // Pieces are about 2 long, then stretched to fill the run exactly: 24 gives 12 pieces and
        // 14 gives 7. A length of 1 or less rounds to zero pieces and draws nothing.
        var pieces = (int)MathF.Round(length / 2f);
        var piece = length / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var middle = from + along * (piece * (i + 0.5f)) + new Vector3(0f, KerbHeight / 2f, 0f);
            // Expects along to be UnitX or UnitZ; a direction without positive x is sized as a run
            // along z.
            var size = along.X > 0f ? new Vector3(piece, KerbHeight, KerbWidth) : new Vector3(KerbWidth, KerbHeight, piece);
            ModelParts.Box(t, "Kerb", i % 2 == 0 ? Palette.Kerb : Palette.KerbStripe, middle, size);
        }
    }

    private static void Walls(Transform t)
    {
        const float height = 0.55f;
        // The centre line is 7.55 out, which leaves 0.05 between the kerb's outer face and the 0.4
        // thick wall.
        var back = -Depth / 2f - KerbWidth / 2f - 0.25f;
        var side = Width / 2f + KerbWidth / 2f + 0.25f;
        ModelParts.Box(t, "Low Wall", Palette.Brick, new Vector3(0f, height / 2f, back), new Vector3(Width + 1.5f, height, 0.4f));
        ModelParts.Box(t, "Wall Cap", Palette.Concrete, new Vector3(0f, height, back), new Vector3(Width + 1.6f, 0.08f, 0.46f));
        foreach (var x in (ReadOnlySpan<float>)[-side, side])
        {
            // Shifted 0.4 toward the back and 0.8 longer, so it closes the far corner and still
            // ends at the near edge, z = 7.
            ModelParts.Box(t, "Low Wall", Palette.Brick, new Vector3(x, height / 2f, -0.4f), new Vector3(0.4f, height, Depth + 0.8f));
            ModelParts.Box(t, "Wall Cap", Palette.Concrete, new Vector3(x, height, -0.4f), new Vector3(0.46f, 0.08f, Depth + 0.9f));
        }
    }

    /// <summary>
    /// The size comes from the position, so a tree looks the same on each build. The range is 0.85
    /// to 1.15: (-10, -10.2) gives |sin(-27.2)|, about 0.88, and a scale of 1.11.
    /// </summary>
    private static void Tree(Transform t, Vector2 at) =>
        PropModels.Tree(t, new Vector3(at.X, 0f, at.Y), 0.85f + 0.3f * MathF.Abs(MathF.Sin(at.X * 1.7f + at.Y)));

    private static void Lamp(Transform t, Vector2 at) => PropModels.Lamp(t, new Vector3(at.X, 0f, at.Y), 0f);
}
