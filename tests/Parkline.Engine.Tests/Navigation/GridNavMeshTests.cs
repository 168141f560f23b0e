/*
 * Tests the baked grid itself: which points are walkable, how free cells are merged into
 * rectangles, how a point is moved to the nearest walkable place, and when a straight line is
 * clear. Most cases bake a 10 x 10 ground around the origin and probe points on either side of a
 * limit worked out from the agent radius. Queries read whatever the latest Bake left behind, so
 * baking must come first, and an empty mesh is a case of its own.
 */
using System.Numerics;
using Parkline.Engine.Navigation;

namespace Parkline.Engine.Tests.Navigation;

public class GridNavMeshTests
{
    private static readonly NavRect TenByTen = NavRect.FromCenter(0f, 0f, 10f, 10f);

    private static GridNavMesh Bake(float radius, params NavObstacle[] obstacles)
    {
        var mesh = new GridNavMesh();
        mesh.Bake(TenByTen, 0f, obstacles, radius);
        return mesh;
    }

    /// <summary>
    /// Takes half extents and a yaw in radians about the Y axis.
    /// </summary>
    private static NavObstacle Box(float x, float z, float halfX, float halfZ, float yaw = 0f) =>
        new(new Vector3(x, 0.5f, z), new Vector3(halfX, 0.5f, halfZ), yaw);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4.4f, 0f, true)]
    [InlineData(4.6f, 0f, false)]
    [InlineData(0f, -4.6f, false)]
    [InlineData(-4.4f, 4.4f, true)]
    public void Bake_NarrowsTheGroundEdge_ByTheAgentRadius(float x, float z, bool walkable)
    {
        var mesh = Bake(0.5f);

        // The ground reaches 5 from the centre and the radius takes 0.5 off, so the limit is 4.5:
        // probes at 4.4 are in, those at 4.6 are out.
        Assert.Equal(walkable, mesh.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(1f, true)]
    public void Bake_WidensARotatedObstacle_AlongItsOwnAxes(float beyondEnd, bool walkable)
    {
        // A 4 x 1 box turned by 45 degrees, probed past the end of its long axis: turned the other way,
        // the box would leave both probes free.
        float yaw = MathF.PI / 4f;
        var mesh = Bake(0.6f, Box(0f, 0f, 2f, 0.5f, yaw));
        var alongAxis = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));

        // The long half axis of 2 grows by 0.6 to 2.6, so the probe at 2.2 is blocked and the one
        // at 3 is free.
        Assert.Equal(walkable, mesh.IsWalkable(alongAxis * (2f + beyondEnd)));
    }

    [Fact]
    public void Bake_IgnoresBoxesThatAreNotNavigationObstacles()
    {
        var mesh = Bake(0.5f, Box(0f, 0f, 2f, 2f) with { IsNavigationObstacle = false });

        Assert.True(mesh.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void Bake_Again_ForgetsTheEarlierObstacles()
    {
        var mesh = Bake(0.5f, Box(0f, 0f, 2f, 2f));
        mesh.Bake(NavRect.FromCenter(0f, 0f, 6f, 6f), 1f, [], 0.5f);

        Assert.True(mesh.IsWalkable(Vector3.Zero));
        // 3.5 was walkable on the 10 x 10 ground but lies outside the new one, which reaches 3.
        // The bake therefore replaces the ground and its height along with the obstacles.
        Assert.False(mesh.IsWalkable(new Vector3(3.5f, 0f, 0f)));
        Assert.Equal(1f, mesh.CellCenter(0, 0).Y);
    }

    [Fact]
    public void WalkableRects_CoverEveryWalkableCellOnce_AndNoBlockedCell()
    {
        // One turned and one straight box leave a ragged free area that a single rectangle cannot
        // cover.
        var mesh = Bake(0.5f, Box(-1f, 1f, 1.5f, 0.4f, 0.7f), Box(2f, -2f, 0.5f, 1f));

        float area = 0f;
        foreach (var rect in mesh.WalkableRects)
            area += rect.Width * rect.Depth;
        // Equal areas alone could hide an overlap that makes up for a gap, so the loops below also
        // count the rectangles over each cell centre.
        Assert.Equal(mesh.WalkableCellCount * mesh.CellSize * mesh.CellSize, area, 3);
        for (int z = 0; z < mesh.Depth; z++)
        {
            for (int x = 0; x < mesh.Width; x++)
            {
                var center = mesh.CellCenter(x, z);
                int covering = 0;
                foreach (var rect in mesh.WalkableRects)
                {
                    if (center.X > rect.MinX && center.X < rect.MaxX && center.Z > rect.MinZ && center.Z < rect.MaxZ)
                        covering++;
                }
                Assert.Equal(mesh.IsWalkableCell(x, z) ? 1 : 0, covering);
            }
        }
    }

    [Fact]
    public void SamplePosition_ReturnsAWalkablePointUnchanged_AtGroundHeight()
    {
        var mesh = Bake(0.5f);

        Assert.True(mesh.SamplePosition(new Vector3(1.3f, 2f, -2.1f), 1f, out var hit));
        // The point is 2 above the ground and the search limit is 1, yet it is found: the distance
        // is measured on the ground plane.
        Assert.Equal(new Vector3(1.3f, 0f, -2.1f), hit);
    }

    [Theory]
    [InlineData(9f, 0f, 4.5f, 0f)]
    [InlineData(-7f, -8f, -4.5f, -4.5f)]
    [InlineData(0.3f, 0f, 1.5f, 0f)]
    public void SamplePosition_TakesAPointOffTheMesh_ToTheNearestWalkablePoint(float x, float z, float expectedX, float expectedZ)
    {
        // The box widens to X ±1.5 and Z ±3.5. A point at X 0.3 is 1.2 from the right face and 1.8
        // from the left one, so it must come out at 1.5.
        var mesh = Bake(0.5f, Box(0f, 0f, 1f, 3f));

        Assert.True(mesh.SamplePosition(new Vector3(x, 0f, z), 20f, out var hit));
        Assert.True(mesh.IsWalkable(hit));
        Assert.Equal(expectedX, hit.X, 0.26f);
        Assert.Equal(expectedZ, hit.Z, 0.26f);
    }

    [Fact]
    public void SamplePosition_FindsNothing_BeyondTheMaximumDistance_OrOnAnEmptyMesh()
    {
        var mesh = Bake(0.5f);

        // The nearest walkable point is at X 4.5, which is 4.5 away and so beyond the limit of 4.
        Assert.False(mesh.SamplePosition(new Vector3(9f, 0f, 0f), 4f, out _));
        Assert.False(new GridNavMesh().SamplePosition(Vector3.Zero, 100f, out _));
    }

    [Fact]
    public void HasLineOfSight_NeedsBothCellsBesideACornerItPassesThrough()
    {
        // Radius 0 blocks exactly the cells whose centres lie in the box: the cell at (1, 1) only.
        var mesh = new GridNavMesh(1f);
        mesh.Bake(new NavRect(0f, 0f, 3f, 3f), 0f, [Box(1.5f, 1.5f, 0.2f, 0.2f)], 0f);

        // This line crosses the grid corner (1, 2) exactly. Of the two cells beside it, (0, 2) is
        // free and (1, 1) is blocked, and one blocked cell is enough to refuse.
        Assert.False(mesh.HasLineOfSight(new Vector3(0.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 2.5f)));
        Assert.True(mesh.HasLineOfSight(new Vector3(0.5f, 0f, 2.5f), new Vector3(2.5f, 0f, 2.5f)));
        // The diagonal runs straight through the middle of the blocked cell.
        Assert.False(mesh.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(2.5f, 0f, 2.5f)));
    }
}
