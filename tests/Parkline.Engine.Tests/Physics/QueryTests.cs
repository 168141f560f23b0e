/*
 * Checks what the scene's raycasts, sphere overlaps and collider listing return. No test here runs
 * a step: the queries must see the scene as the build callback left it, including rotations,
 * layers and disabled colliders. Expected distances follow from the box sizes, half of which lies
 * on either side of the centre.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Testing.Physics;
using static Parkline.Testing.Physics.PhysicsScene;

namespace Parkline.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Starts at height 10 above the origin, so the distance to a level face is 10 minus its
    /// height.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Fact]
    public void Raycast_ReturnsTheNearestHit_WithPointNormalAndDistance()
    {
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            Box("crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        });

        Assert.True(world.Scene.Physics.Raycast(Down, out var hit));

        Assert.Equal("crate", hit.GameObject.Name);
        // The crate is 2 high and centred at 1, so its top is at 2 and the distance is 8. The
        // ground below would have given 10.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 2f, 0f), hit.Point, new Vector3Tolerance(1e-3f));
        Assert.Equal(Vector3.UnitY, hit.Normal, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void Facade_QueriesTheRunningScene()
    {
        var found = new List<Collider>();
        new PhysicsScene(_ => Box("crate", new Vector3(0f, 1f, 0f)));

        // The scene isn't passed in; the static class has to find the running one. The name is
        // qualified because plain Physics means the enclosing test namespace here.
        Assert.True(Engine.Physics.Physics.Raycast(Down, out var hit));
        Assert.Equal("crate", hit.GameObject.Name);
        // The small sphere lies wholly inside the crate and touches no face, yet it must count as
        // an overlap.
        Assert.Equal(1, Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.1f, found));
    }

    [Fact]
    public void Raycast_OnARotatedBox_HitsItsTurnedFace()
    {
        var world = new PhysicsScene(_ =>
        {
            // The quarter turn lays the 4 m side along Z. The wall then covers z -2 to 2, so the
            // ray at 1.5 hits and the one at 2.5 misses, and its face at x -0.5 is 4.5 from the
            // start. Unturned, it would end at z 0.5 and both rays would miss.
            var wall = Box("wall", Vector3.Zero, new Vector3(4f, 1f, 1f));
            wall.Transform.Rotation = Rotations.Yaw(90f);
        });

        Assert.True(world.Scene.Physics.Raycast(new Ray(new Vector3(-5f, 0f, 1.5f), Vector3.UnitX), out var hit));
        Assert.False(world.Scene.Physics.Raycast(new Ray(new Vector3(-5f, 0f, 2.5f), Vector3.UnitX), out _));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void Raycast_HitObject_IsTheRigidBodysObject_ForAChildCollider()
    {
        var world = new PhysicsScene(_ =>
        {
            // The parent has a body but no collider, so the hit can come from the child alone. The
            // hit then names the body's object, while its collider still leads to the child.
            var car = new GameObject("Player 1");
            Body(car, kinematic: true);
            Box("skin", new Vector3(0f, 1f, 0f), parent: car.Transform);
        });

        Assert.True(world.Scene.Physics.Raycast(Down, out var hit));

        Assert.Equal("skin", hit.Collider.GameObject.Name);
        Assert.Equal("Player 1", hit.GameObject.Name);
        Assert.Same(hit.GameObject.GetComponent<Rigidbody>(), hit.Collider.AttachedRigidbody);
    }

    /// <summary>
    /// From above, the ray meets hidden at 3.5, marker at 1.5 and ground at 0. The full mask stops
    /// at the first, and a mask with just bit 8 set passes hidden and stops at marker.
    /// </summary>
    [Theory]
    [InlineData(Layers.DefaultRaycastMask, "ground")]
    [InlineData(Layers.AllMask, "hidden")]
    [InlineData(1 << 8, "marker")]
    public void Raycast_SkipsLayersOutsideTheMask(int mask, string expected)
    {
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            Box("marker", new Vector3(0f, 1f, 0f)).Layer = 8;
            Box("hidden", new Vector3(0f, 3f, 0f)).Layer = Layers.IgnoreRaycast;
        });
        // With the marker off, the default mask must pass the hidden box and reach the ground.
        var marker = GameObject.Find("marker")!;
        if (expected == "ground")
            marker.GetComponent<BoxCollider>()!.Enabled = false;

        // An unlimited distance leaves the mask as the one thing that decides which box is hit.
        Assert.True(world.Scene.Physics.Raycast(Down, out var hit, float.PositiveInfinity, mask));

        Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void Raycast_StopsAtMaxDistance_HitsTriggers_AndIgnoresABoxAroundItsOrigin()
    {
        var world = new PhysicsScene(_ =>
        {
            // The room spans heights 8 to 12 and so encloses the ray's start at 10. Were it
            // reported, the short ray below would hit it.
            Box("room", new Vector3(0f, 10f, 0f), new Vector3(4f, 4f, 4f));
            Box("bay", new Vector3(0f, 0f, 0f), trigger: true);
        });

        // The trigger's top is at 0.5, which is 9.5 away: out of reach for 9 and within reach for
        // 9.6.
        Assert.False(world.Scene.Physics.Raycast(Down, out _, 9f));
        Assert.True(world.Scene.Physics.Raycast(Down, out var hit, 9.6f));
        Assert.Equal("bay", hit.GameObject.Name);
    }

    [Fact]
    public void OverlapSphere_FindsEveryColliderWithinTheRadius_OnAnyLayer()
    {
        // The stale null entry shows that the query clears the list before filling it.
        var results = new List<Collider> { null! };
        var world = new PhysicsScene(_ =>
        {
            Box("near", new Vector3(2f, 0f, 0f));
            Box("edge", new Vector3(0f, 0f, 3.4f)).Layer = Layers.IgnoreRaycast;
            Box("trigger", new Vector3(-2f, 0f, 0f), trigger: true);
            Box("far", new Vector3(0f, 0f, 3.6f));
            Box("off", new Vector3(1f, 0f, 0f)).GetComponent<BoxCollider>()!.Enabled = false;
            var body = new GameObject("body");
            Body(body, kinematic: false, gravity: false);
            Box("part", new Vector3(0f, 2f, 0f), parent: body.Transform);
        });

        // Reach is measured to the box, not to its centre: edge comes as near as 3.4 - 0.5 = 2.9
        // and counts, far stops at 3.1 and doesn't. The disabled box is well inside the sphere but
        // must be left out. The expected names are in creation order, and the child collider is
        // listed as itself, not as its body.
        var count = world.Scene.Physics.OverlapSphere(Vector3.Zero, 3f, results);

        Assert.Equal(["near", "edge", "trigger", "part"], results.Select(c => c.GameObject.Name));
        Assert.Equal(4, count);
    }

    [Fact]
    public void ColliderBoxes_ShowEveryEnabledColliderAsPhysicsSeesIt()
    {
        var boxes = new List<ColliderBox>();
        var world = new PhysicsScene(_ =>
        {
            // The scale stretches both size and offset along X: the half size is 2 * 2 / 2 = 2,
            // and the centre moves by 0.5 * 2 = 1, from x 1 to x 2. That centre and half size are
            // both (2, 2, 3) is a coincidence of the numbers.
            var wall = Box("wall", new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
            wall.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            wall.GetComponent<BoxCollider>()!.Center = new Vector3(0.5f, 0f, 0f);
            Box("bay", Vector3.Zero, trigger: true);
            Box("off", Vector3.Zero).GetComponent<BoxCollider>()!.Enabled = false;
        });

        world.Scene.Physics.GetColliderBoxes(boxes);

        Assert.Equal(2, boxes.Count);
        Assert.Equal(new Vector3(2f, 2f, 3f), boxes[0].Center, new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(2f, 2f, 3f), boxes[0].HalfExtents, new Vector3Tolerance(1e-4f));
        Assert.False(boxes[0].IsTrigger);
        Assert.True(boxes[1].IsTrigger);
    }
}
