using System.Numerics;

namespace Parkline.Engine.Navigation;

public sealed partial class GridNavMesh
{
    /// <summary>
    /// Plans a route from <paramref name="start"/> to <paramref name="destination"/> into
    /// <paramref name="route"/> (replacing what it held). Points off the mesh are taken to their nearest
    /// walkable point; the route's first corner is <paramref name="start"/> itself, followed by that
    /// nearest point when the start is off the mesh. The route is straight wherever a straight line stays
    /// on walkable cells. All corners lie at <see cref="GroundY"/>. Allocates nothing once the route's
    /// buffers have grown.
    /// </summary>
    /// <returns><see cref="NavPathStatus.Complete"/> when the destination (or its nearest walkable point)
    /// is reached; <see cref="NavPathStatus.Partial"/> when it lies apart from the start and the route
    /// ends at the reachable cell nearest to it; <see cref="NavPathStatus.Invalid"/> with an empty route
    /// when the mesh has no walkable cell.</returns>
    public NavPathStatus FindPath(Vector3 start, Vector3 destination, NavRoute route)
    {
        ArgumentNullException.ThrowIfNull(route);
        route.Clear();
        if (WalkableCellCount == 0)
            return NavPathStatus.Invalid;

        var from = new Vector3(start.X, GroundY, start.Z);
        route.Append(from);
        if (!IsWalkable(from))
        {
            SamplePosition(from, float.PositiveInfinity, out from);
            route.Append(from);
        }
        var to = new Vector3(destination.X, GroundY, destination.Z);
        if (!IsWalkable(to))
            SamplePosition(to, float.PositiveInfinity, out to);

        var status = NavPathStatus.Complete;
        if (!HasLineOfSight(from, to))
        {
            int end = pathfinder.Search(walkable, CellIndex(from), CellIndex(to), out bool reached);
            if (!reached)
            {
                status = NavPathStatus.Partial;
                to = CenterOfIndex(end);
            }
            PullString(from, to, pathfinder.Trace(end), route);
        }
        route.Append(to);
        route.Complete(status);
        return status;
    }

    // Greedy string pulling over the cell route's turning points: a corner is kept only where the line
    // from the previous kept corner to the next turning point would leave the walkable cells.
    private void PullString(Vector3 from, Vector3 to, ReadOnlySpan<int> cells, NavRoute route)
    {
        var anchor = from;
        var previous = from;
        for (int i = 0; i <= cells.Length; i++)
        {
            bool turning = i == 0 || i >= cells.Length - 1 || cells[i] - cells[i - 1] != cells[i + 1] - cells[i];
            if (!turning)
                continue;
            var point = i < cells.Length ? CenterOfIndex(cells[i]) : to;
            if (!HasLineOfSight(anchor, point))
            {
                route.Append(previous);
                anchor = previous;
            }
            previous = point;
        }
    }

    private int CellIndex(Vector3 position) => Index(CellX(position.X), CellZ(position.Z));

    private Vector3 CenterOfIndex(int index) => CellCenter(index % stride - 1, index / stride - 1);
}
