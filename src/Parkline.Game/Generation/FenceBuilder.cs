using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Puts a fence's obstacles on the lot: walls from the kerbs to the outer gates, the fence's own pieces
/// between gates, cone lanes and plugs. Every slot it leaves is either a gate or plainly closed.
/// </summary>
internal static class FenceBuilder
{
    private const float ConePitch = 0.8f;
    private const float WallPastKerb = 0.2f;

    public static void Build(LevelDraft draft, Fence fence)
    {
        var gates = fence.Gates;
        Wall(draft, -LotLines.KerbX - WallPastKerb, gates[0].Left, fence.Z);
        for (var i = 1; i < gates.Count; i++)
            Span(draft, fence.Kind, gates[i - 1].Right, gates[i].Left, fence.Z);
        Wall(draft, gates[^1].Right, LotLines.KerbX + WallPastKerb, fence.Z);
        if (fence.Lanes)
        {
            foreach (var gate in gates)
                Lane(draft, gate, fence);
        }
        if (fence.Plugged is { } plug)
        {
            draft.MagicBoxes.Add(new LevelDataPlacement(plug.X - FencePlanner.PlugOffset, fence.Z, 0f));
            draft.MagicBoxes.Add(new LevelDataPlacement(plug.X + FencePlanner.PlugOffset, fence.Z, 0f));
        }
    }

    // Pieces from one gate's edge to the next, touching both edges, no slot between them wider than a closed one.
    private static void Span(LevelDraft draft, FenceKind kind, float from, float to, float z)
    {
        var length = to - from;
        var width = kind.PieceWidth;
        if (kind == FenceKind.Wall || length < width)
        {
            Wall(draft, from, to, z);
            return;
        }
        var count = (int)MathF.Ceiling((length - width) / (width + LotLines.ClosedSlot)) + 1;
        var pitch = count > 1 ? (length - width) / (count - 1) : 0f;
        for (var i = 0; i < count; i++)
        {
            var x = count > 1 ? from + width / 2f + i * pitch : (from + to) / 2f;
            if (kind.Obstacle is { } obstacle)
                draft.Obstacles.Add(new LevelDataObstacle(obstacle, x, z, 0f, 0f));
            else
                draft.MagicBoxes.Add(new LevelDataPlacement(x, z, 0f));
        }
    }

    private static void Wall(LevelDraft draft, float from, float to, float z)
    {
        var length = MathF.Max(to - from, 0.5f);
        draft.Obstacles.Add(new LevelDataObstacle(ObstacleKinds.Wall.Name, (from + to) / 2f, z, 0f, length));
    }

    // Cones beside the gate's edges, before and after the fence, so a car must come in and leave straight.
    private static void Lane(LevelDraft draft, Gate gate, Fence fence)
    {
        var coneHalf = ObstacleKinds.Cone.SizeFor(0f).X / 2f;
        var first = fence.Kind.HalfDepth + LotLines.ClosedSlot + coneHalf;
        foreach (var x in (float[])[gate.Left - coneHalf, gate.Right + coneHalf])
        {
            for (var along = first; along <= Fence.LaneReach; along += ConePitch)
            {
                draft.Obstacles.Add(new LevelDataObstacle(ObstacleKinds.Cone.Name, x, fence.Z + along, 0f, 0f));
                draft.Obstacles.Add(new LevelDataObstacle(ObstacleKinds.Cone.Name, x, fence.Z - along, 0f, 0f));
            }
        }
    }

    /// <summary>The two points a route passes a gate by, lined up before and after the fence.</summary>
    public static (Vector2 Entry, Vector2 Exit) Passage(Fence fence, Gate gate) =>
        (new Vector2(gate.X, fence.EntryZ), new Vector2(gate.X, fence.ExitZ));
}
