using System.Numerics;
using Parkline.Engine.Navigation;

namespace Parkline.Game.Solving;

/// <summary>
/// Routes a car's centre around the level's obstacles on a navigation mesh of its own, baked with
/// the obstacles cut out and a clearance of its choosing (the game's mesh keeps them on, so a line
/// drawn through one crashes).
/// </summary>
internal sealed class RoutePlanner
{
    private const float CellSize = 0.2f;

    private readonly GridNavMesh mesh = new(CellSize);
    private readonly NavRoute route = new();

    public RoutePlanner(IEnumerable<Footprint> obstacles, float clearance)
    {
        Clearance = clearance;
        var reach = LevelLayout.DrivableHalf + new Vector2(clearance);
        var cut = obstacles.Select(o => new NavObstacle(new Vector3(o.Center.X, 0f, o.Center.Y), new Vector3(o.Half.X, 0.5f, o.Half.Y), o.Heading * MathF.PI / 180f)).ToArray();
        mesh.Bake(new NavRect(-reach.X, -reach.Y, reach.X, reach.Y), 0f, cut, clearance);
    }

    public float Clearance { get; }

    public bool IsOpen(Vector2 point) => mesh.IsWalkable(new Vector3(point.X, 0f, point.Y));

    /// <summary>The corners from <paramref name="from"/> to <paramref name="to"/>, both included; null when <paramref name="to"/> cannot be reached.</summary>
    public List<Vector2>? Route(Vector2 from, Vector2 to)
    {
        if (!IsOpen(to) || mesh.FindPath(new Vector3(from.X, 0f, from.Y), new Vector3(to.X, 0f, to.Y), route) != NavPathStatus.Complete)
            return null;
        var corners = new List<Vector2>(route.Corners.Length);
        foreach (var corner in route.Corners)
            corners.Add(new Vector2(corner.X, corner.Z));
        corners[^1] = to;
        return corners;
    }
}
