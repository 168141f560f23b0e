using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>What a fence across the lot is made of: one row of this table per kind, read by every place that builds or routes a fence.</summary>
internal sealed record FenceKind(string Name, string? Obstacle, float PieceWidth, float HalfDepth)
{
    public static readonly FenceKind Wall = new("wall with gaps", ObstacleKinds.Wall.Name, 0f, 0.2f);
    public static readonly FenceKind Cones = new("cone row", ObstacleKinds.Cone.Name, 0.5f, 0.25f);
    public static readonly FenceKind Barriers = new("barrier row", ObstacleKinds.Barrier.Name, 2f, 0.2f);
    public static readonly FenceKind Planters = new("planter row", ObstacleKinds.Planter.Name, 1.2f, 0.6f);
    public static readonly FenceKind ParkedCars = new("parked cars", ObstacleKinds.ParkedCar.Name, 1.1f, 1.1f);

    /// <summary>Magic boxes: no obstacle kind, they are the level's boxes.</summary>
    public static readonly FenceKind Boxes = new("box row", null, 1f, 0.5f);

    /// <summary>How far before and after the fence's line a route lines up to pass a gate straight.</summary>
    public float PassOffset => HalfDepth + 0.6f;
}
