using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>What a fence across the lot is made of: one row of this table per kind, read by every place that builds or routes a fence.</summary>
internal sealed record FenceKind(string Name, string? Obstacle, float PieceWidth, float HalfDepth)
{
    public static readonly FenceKind Wall = new("wall with gaps", LevelDataObstacle.Wall, 0f, 0.2f);
    public static readonly FenceKind Cones = new("cone row", LevelDataObstacle.Cone, 0.5f, 0.25f);
    public static readonly FenceKind Barriers = new("barrier row", LevelDataObstacle.Barrier, 2f, 0.2f);
    public static readonly FenceKind Planters = new("planter row", LevelDataObstacle.Planter, 1.2f, 0.6f);
    public static readonly FenceKind ParkedCars = new("parked cars", LevelDataObstacle.ParkedCar, 1.1f, 1.1f);

    /// <summary>Magic boxes: no obstacle kind, they are the level's boxes.</summary>
    public static readonly FenceKind Boxes = new("box row", null, 1f, 0.5f);

    /// <summary>How far before and after the fence's line a route lines up to pass a gate straight.</summary>
    public float PassOffset => HalfDepth + 0.6f;
}
