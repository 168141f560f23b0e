using System.Numerics;
using System.Runtime.InteropServices;

namespace Parkline.Engine.Navigation;

/// <summary>
/// A navigation mesh made of square cells on a flat ground. A cell is walkable when its centre lies on
/// the ground at least the agent's radius inside the ground's edge and farther than the radius from
/// every navigation obstacle; the walkable area is the union of the walkable cells' squares.
/// Queries (<see cref="FindPath"/>, <see cref="SamplePosition"/>, <see cref="HasLineOfSight"/>) run on
/// the game thread, share one set of buffers and allocate nothing once the mesh has been baked.
/// </summary>
public sealed partial class GridNavMesh
{
    /// <summary>Cell edge used when none is given, in world units.</summary>
    public const float DefaultCellSize = 0.25f;

    private readonly List<NavRect> walkableRects = [];
    private readonly GridPathfinder pathfinder = new();

    // Walkable flags with a border of blocked cells, so the search never tests bounds.
    private bool[] walkable = [];
    private bool[] merged = [];
    private int stride;
    private float originX;
    private float originZ;

    /// <summary>Creates an empty mesh (no walkable cell until <see cref="Bake"/>).</summary>
    /// <param name="cellSize">Cell edge in world units; must be positive.</param>
    public GridNavMesh(float cellSize = DefaultCellSize)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be a positive number.");
        CellSize = cellSize;
    }

    /// <summary>Cell edge in world units.</summary>
    public float CellSize { get; }

    /// <summary>Number of cells along world X.</summary>
    public int Width { get; private set; }

    /// <summary>Number of cells along world Z.</summary>
    public int Depth { get; private set; }

    /// <summary>Height of the ground; every point the mesh returns lies at this Y.</summary>
    public float GroundY { get; private set; }

    /// <summary>The agent radius the mesh was baked for.</summary>
    public float AgentRadius { get; private set; }

    /// <summary>Number of walkable cells; 0 before baking or when nothing is walkable.</summary>
    public int WalkableCellCount { get; private set; }

    /// <summary>
    /// The walkable area as disjoint rectangles (cells merged greedily), for a debug view. Rebuilt by
    /// <see cref="Bake"/>; read it again after a bake.
    /// </summary>
    public ReadOnlySpan<NavRect> WalkableRects => CollectionsMarshal.AsSpan(walkableRects);

    /// <summary>
    /// Builds the mesh for a ground and its obstacles. Obstacles whose
    /// <see cref="NavObstacle.IsNavigationObstacle"/> is false are ignored. Replaces any earlier bake;
    /// buffers are reused when the new grid is not larger.
    /// </summary>
    /// <param name="ground">The ground's area; must have a positive width and depth.</param>
    /// <param name="groundY">The ground's height.</param>
    /// <param name="obstacles">Boxes to keep agents away from.</param>
    /// <param name="agentRadius">How far agents keep from obstacles and from the ground's edge; not negative.</param>
    public void Bake(NavRect ground, float groundY, ReadOnlySpan<NavObstacle> obstacles, float agentRadius)
    {
        if (!(ground.Width > 0f) || !(ground.Depth > 0f))
            throw new ArgumentException($"The ground must have a positive width and depth, got {ground}.", nameof(ground));
        if (!(agentRadius >= 0f) || !float.IsFinite(agentRadius))
            throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "The agent radius must be zero or more.");

        Width = Math.Max(1, (int)MathF.Ceiling(ground.Width / CellSize - 1e-4f));
        Depth = Math.Max(1, (int)MathF.Ceiling(ground.Depth / CellSize - 1e-4f));
        stride = Width + 2;
        originX = ground.MinX;
        originZ = ground.MinZ;
        GroundY = groundY;
        AgentRadius = agentRadius;

        int cells = stride * (Depth + 2);
        if (walkable.Length < cells)
        {
            walkable = new bool[cells];
            merged = new bool[cells];
        }
        else
        {
            Array.Clear(walkable);
        }

        MarkGround(ground, agentRadius);
        foreach (ref readonly var obstacle in obstacles)
        {
            if (obstacle.IsNavigationObstacle)
                BlockObstacle(obstacle, agentRadius);
        }

        WalkableCellCount = 0;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (walkable[Index(x, z)])
                    WalkableCellCount++;
            }
        }

        MergeWalkableRects();
        pathfinder.Prepare(cells, stride);
    }

    /// <summary>True when cell (<paramref name="x"/>, <paramref name="z"/>) is inside the grid and walkable.</summary>
    public bool IsWalkableCell(int x, int z) =>
        (uint)x < (uint)Width && (uint)z < (uint)Depth && walkable[Index(x, z)];

    /// <summary>True when the point's XZ position lies in a walkable cell; its Y is ignored.</summary>
    public bool IsWalkable(Vector3 position) => IsWalkableCell(CellX(position.X), CellZ(position.Z));

    /// <summary>The centre of a cell, at <see cref="GroundY"/>.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(originX + (x + 0.5f) * CellSize, GroundY, originZ + (z + 0.5f) * CellSize);

    /// <summary>The world rectangle of a cell.</summary>
    public NavRect CellRect(int x, int z) =>
        new(originX + x * CellSize, originZ + z * CellSize, originX + (x + 1) * CellSize, originZ + (z + 1) * CellSize);

    private int Index(int x, int z) => (z + 1) * stride + x + 1;

    private int CellX(float worldX) => (int)MathF.Floor((worldX - originX) / CellSize);

    private int CellZ(float worldZ) => (int)MathF.Floor((worldZ - originZ) / CellSize);

    private void MarkGround(NavRect ground, float radius)
    {
        for (int z = 0; z < Depth; z++)
        {
            float cz = originZ + (z + 0.5f) * CellSize;
            if (cz < ground.MinZ + radius || cz > ground.MaxZ - radius)
                continue;
            for (int x = 0; x < Width; x++)
            {
                float cx = originX + (x + 0.5f) * CellSize;
                walkable[Index(x, z)] = cx >= ground.MinX + radius && cx <= ground.MaxX - radius;
            }
        }
    }

    private void BlockObstacle(in NavObstacle obstacle, float radius)
    {
        // The footprint widened by the radius is the box's rectangle with rounded corners.
        float cos = MathF.Cos(obstacle.Yaw);
        float sin = MathF.Sin(obstacle.Yaw);
        float hx = MathF.Abs(obstacle.HalfExtents.X);
        float hz = MathF.Abs(obstacle.HalfExtents.Z);
        float reachX = MathF.Abs(cos) * hx + MathF.Abs(sin) * hz + radius;
        float reachZ = MathF.Abs(sin) * hx + MathF.Abs(cos) * hz + radius;
        int x0 = Math.Max(0, CellX(obstacle.Center.X - reachX));
        int x1 = Math.Min(Width - 1, CellX(obstacle.Center.X + reachX));
        int z0 = Math.Max(0, CellZ(obstacle.Center.Z - reachZ));
        int z1 = Math.Min(Depth - 1, CellZ(obstacle.Center.Z + reachZ));
        float radiusSquared = radius * radius;

        for (int z = z0; z <= z1; z++)
        {
            float oz = originZ + (z + 0.5f) * CellSize - obstacle.Center.Z;
            for (int x = x0; x <= x1; x++)
            {
                float ox = originX + (x + 0.5f) * CellSize - obstacle.Center.X;
                float localX = cos * ox - sin * oz;
                float localZ = sin * ox + cos * oz;
                float dx = MathF.Max(MathF.Abs(localX) - hx, 0f);
                float dz = MathF.Max(MathF.Abs(localZ) - hz, 0f);
                if (dx * dx + dz * dz <= radiusSquared)
                    walkable[Index(x, z)] = false;
            }
        }
    }

    private void MergeWalkableRects()
    {
        walkableRects.Clear();
        Array.Clear(merged);
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!walkable[Index(x, z)] || merged[Index(x, z)])
                    continue;

                int x1 = x;
                while (x1 + 1 < Width && walkable[Index(x1 + 1, z)] && !merged[Index(x1 + 1, z)])
                    x1++;
                int z1 = z;
                while (z1 + 1 < Depth && RowFree(x, x1, z1 + 1))
                    z1++;

                for (int mz = z; mz <= z1; mz++)
                {
                    for (int mx = x; mx <= x1; mx++)
                        merged[Index(mx, mz)] = true;
                }
                walkableRects.Add(new NavRect(
                    originX + x * CellSize, originZ + z * CellSize, originX + (x1 + 1) * CellSize, originZ + (z1 + 1) * CellSize));
            }
        }
    }

    private bool RowFree(int x0, int x1, int z)
    {
        for (int x = x0; x <= x1; x++)
        {
            if (!walkable[Index(x, z)] || merged[Index(x, z)])
                return false;
        }
        return true;
    }
}
