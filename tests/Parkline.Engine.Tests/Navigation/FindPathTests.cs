/*
 * Tests path finding on a baked grid: the status returned, the corners written into a NavRoute,
 * and the distance left along them. Each test bakes a flat 12 x 12 ground with its own boxes, asks
 * for a path into a route it owns, and checks the corners against hand-worked geometry or the
 * mesh's own line of sight. The agent radius shapes the expected numbers, since baking pulls the
 * ground edge in and pushes obstacles out by it.
 */
using System.Numerics;
using Parkline.Engine.Navigation;

namespace Parkline.Engine.Tests.Navigation;

public class FindPathTests
{
    /// <summary>
    /// With this radius the ground, which reaches 6 from the centre, is walkable to 5.5, and each
    /// obstacle grows by 0.5 on its sides.
    /// </summary>
    private const float Radius = 0.5f;
    private static readonly NavRect Ground = NavRect.FromCenter(0f, 0f, 12f, 12f);

    private static GridNavMesh Bake(params NavObstacle[] obstacles)
    {
        var mesh = new GridNavMesh();
        mesh.Bake(Ground, 0f, obstacles, Radius);
        return mesh;
    }

    /// <summary>
    /// Takes half extents: halfX 0.25 gives a box 0.5 wide. At centre height 0.5 it stands on the
    /// ground, from 0 to 1.
    /// </summary>
    private static NavObstacle Box(float x, float z, float halfX, float halfZ) =>
        new(new Vector3(x, 0.5f, z), new Vector3(halfX, 0.5f, halfZ), 0f);

    /// <summary>
    /// Tests each pair of neighbouring corners. A route with fewer than two corners passes without
    /// a check, so callers assert the status or corner count as well.
    /// </summary>
    private static void AssertEverySegmentWalkable(GridNavMesh mesh, NavRoute route)
    {
        var corners = route.Corners;
        for (int i = 1; i < corners.Length; i++)
            Assert.True(mesh.HasLineOfSight(corners[i - 1], corners[i]), $"segment {i} leaves the mesh");
    }

    [Fact]
    public void FindPath_OnOpenGround_IsOneStraightSegment()
    {
        var mesh = Bake();
        var route = new NavRoute();

        var status = mesh.FindPath(new Vector3(-5f, 0.4f, -3f), new Vector3(4f, 0f, 5f), route);

        Assert.Equal(NavPathStatus.Complete, status);
        // The start was given at height 0.4 but comes back at 0, because corners lie on the baked
        // ground.
        Assert.Equal([new Vector3(-5f, 0f, -3f), new Vector3(4f, 0f, 5f)], route.Corners.ToArray());
        Assert.Equal(MathF.Sqrt(81f + 64f), route.Length, 4);
    }

    [Fact]
    public void FindPath_AroundAWall_GoesThroughTheGap_NearTheShortestLength()
    {
        // A wall across the ground with a gap at its +Z end: the way leads around the wall's end.
        var mesh = Bake(Box(0f, -1f, 0.25f, 5f));
        var route = new NavRoute();
        var from = new Vector3(-4f, 0f, -4f);
        var to = new Vector3(4f, 0f, -4f);

        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(from, to, route));

        AssertEverySegmentWalkable(mesh, route);
        // The wall spans Z from -6 to 4, or to 4.5 once widened. That leaves only the strip up to
        // 5.5 as a way past, so some corner must lie beyond 4.
        Assert.Contains(route.Corners.ToArray(), corner => corner.Z > 4f);
        // Shortest way: to the widened wall's end at (0, 4.5) within the radius, and back.
        float shortest = 2f * Vector2.Distance(new Vector2(-4f, -4f), new Vector2(-0.75f, 4.5f)) + 1.5f;
        // The shortest length is about 19.7: two legs of 9.1 and 1.5 across the wall's widened
        // end, from X -0.75 to 0.75. The bounds, about 19.5 to 20.3, leave room for the grid's
        // rounding.
        Assert.InRange(route.Length, shortest - 0.2f, shortest * 1.03f);
    }

    [Fact]
    public void FindPath_KeepsNoCornerThatAStraightLineCouldSkip()
    {
        var mesh = Bake(Box(-2f, 1f, 0.5f, 3f), Box(2f, -1f, 0.5f, 3f), Box(0f, 4.5f, 1f, 0.5f));
        var route = new NavRoute();

        mesh.FindPath(new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, -5f), route);

        var corners = route.Corners;
        // With only two corners the loop below would have nothing to test.
        Assert.True(corners.Length > 2);
        AssertEverySegmentWalkable(mesh, route);
        for (int i = 1; i < corners.Length - 1; i++)
            Assert.False(mesh.HasLineOfSight(corners[i - 1], corners[i + 1]), $"corner {i} could be skipped");
    }

    [Fact]
    public void FindPath_ToAPointInsideAnObstacle_EndsAtItsNearestWalkablePoint()
    {
        var mesh = Bake(Box(3f, 0f, 1f, 1f));
        var route = new NavRoute();

        // The status is Complete although the goal is blocked: the goal is first moved to walkable
        // ground and the path is judged against that point.
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(-4f, 0f, 0f), new Vector3(2.8f, 0f, 0f), route));

        Assert.True(mesh.IsWalkable(route.Destination));
        // The box widens to X 1.5 to 4.5. From X 2.8 the near face is 1.3 away, the far one 1.7
        // and the sides 1.5, so the route ends at 1.5.
        Assert.Equal(1.5f, route.Destination.X, 0.26f);
        Assert.Equal(0f, route.Destination.Z, 0.01f);
    }

    [Fact]
    public void FindPath_FromAStartOffTheMesh_SetsOutFromItsNearestWalkablePoint()
    {
        var mesh = Bake();
        var route = new NavRoute();

        mesh.FindPath(new Vector3(-5.9f, 0f, 0f), new Vector3(3f, 0f, 0f), route);

        // The true start stays as the first corner although it is not walkable; the second corner
        // is where the route enters the mesh, at the narrowed edge -5.5.
        Assert.Equal(new Vector3(-5.9f, 0f, 0f), route.Corners[0]);
        Assert.True(mesh.IsWalkable(route.Corners[1]));
        Assert.Equal(-5.5f, route.Corners[1].X, 0.01f);
    }

    [Fact]
    public void FindPath_ToAnEnclosedPlace_IsPartial_AndEndsBesideTheEnclosure()
    {
        // A closed ring of walls around (3, 3).
        var mesh = Bake(Box(3f, 1.5f, 2f, 0.25f), Box(3f, 4.5f, 2f, 0.25f), Box(1.5f, 3f, 0.25f, 2f), Box(4.5f, 3f, 0.25f, 2f));
        var route = new NavRoute();

        var status = mesh.FindPath(new Vector3(-4f, 0f, -4f), new Vector3(3f, 0f, 3f), route);

        Assert.Equal(NavPathStatus.Partial, status);
        AssertEverySegmentWalkable(mesh, route);
        // The widened ring's outer face lies at 0.75, so the closest reachable point is about 2.25
        // from the centre (3, 3). The walkable pocket inside must not be chosen.
        Assert.InRange(Vector3.Distance(route.Destination, new Vector3(3f, 0f, 3f)), 2f, 3f);
    }

    [Fact]
    public void FindPath_OnAnUnbakedMesh_IsInvalid_AndLeavesTheRouteEmpty()
    {
        var route = new NavRoute();
        // Fills the route first, so the checks below show that a failed search clears old corners.
        Bake().FindPath(Vector3.Zero, Vector3.One, route);

        var status = new GridNavMesh().FindPath(Vector3.Zero, Vector3.One, route);

        Assert.Equal(NavPathStatus.Invalid, status);
        Assert.False(route.HasRoute);
        Assert.Equal(0, route.Corners.Length);
        Assert.Equal(0f, route.RemainingDistance(Vector3.Zero));
    }

    [Fact]
    public void RemainingDistance_FollowsTheRoute_FromTheNextCorner_OnTheGroundPlane()
    {
        var mesh = Bake(Box(0f, -1f, 0.25f, 5f));
        var route = new NavRoute();
        mesh.FindPath(new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, -4f), route);
        var corners = route.Corners;

        // Raising the point by 0.7 changes nothing because heights are ignored. Seen from the
        // first corner, the whole length is left.
        Assert.Equal(route.Length, route.RemainingDistance(corners[0] + new Vector3(0f, 0.7f, 0f)), 4);

        route.AdvanceCorner();
        // After one advance the next corner is corners[2]. What remains is the straight distance
        // to it, here 1, plus the route beyond it, which is the length without the first two
        // segments.
        float fromSecond = route.Length - Vector3.Distance(corners[0], corners[1]) - Vector3.Distance(corners[1], corners[2]);
        Assert.Equal(fromSecond + 1f, route.RemainingDistance(corners[2] + new Vector3(0f, 0f, 1f)), 4);
    }
}
