/*
 * Drives cars over a baked ground and checks how they move: arrival, turn rate, speed, braking,
 * staying on the mesh and following a drawn line. Most tests set a destination, let AgentWorld
 * step the navigation in frames of 1/60 s, and use its per-frame callback to compare the car with
 * its state one frame earlier or to keep the worst value seen. Limits given per second are
 * therefore scaled by the frame length before they are compared. The remaining cases cover a goal
 * off the mesh, a missing mesh and a paused clock.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Navigation;
using Parkline.Testing.Navigation;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Navigation;

public class NavMeshAgentDrivingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void SetDestination_DrivesTheCar_UntilWithinStoppingDistance(float stoppingDistance)
    {
        var world = new AgentWorld();
        var agent = world.Car(AgentWorld.Start);
        agent.StoppingDistance = stoppingDistance;

        Assert.True(agent.SetDestination(AgentWorld.Goal));
        world.Drive(12f);

        float left = AgentWorld.FlatDistance(agent.Transform.Position, AgentWorld.Goal);
        // For a stopping distance of 1.5 the car must halt between 1.2 and 1.51 from the goal. For
        // 0 the lower bound is negative and only the 0.01 above counts.
        Assert.InRange(left, stoppingDistance - 0.3f, stoppingDistance + 0.01f);
        Assert.Equal(0f, agent.CurrentSpeed);
        // The ground is baked at height 0, so driving must not pull the car down onto it.
        Assert.Equal(0.3f, agent.Transform.Position.Y);
        // The path outlives the arrival, so HasPath cannot tell whether a car has arrived; the
        // distance left can.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Driving_RespectsTurnRate_TopSpeed_AndAcceleration()
    {
        var world = new AgentWorld();
        var agent = world.Car(AgentWorld.Start, yawDegrees: 90f);
        agent.AngularSpeed = 90f;
        agent.Speed = 4f;
        agent.Acceleration = 6f;
        agent.SetDestination(AgentWorld.Goal);
        float heading = AgentWorld.Heading(agent);
        float speed = 0f;
        var position = agent.Transform.Position;

        world.Drive(10f, () =>
        {
            float turned = AgentWorld.TurnBetween(heading, AgentWorld.Heading(agent));
            // At 90 degrees per second a frame allows 1.5 degrees; the small extra absorbs float
            // rounding.
            Assert.True(turned <= 90f * AgentWorld.Dt + 1e-3f, $"turned {turned} degrees in a frame");
            Assert.InRange(agent.CurrentSpeed, 0f, 4f);
            // Bounds only the gain, 0.1 per frame at an acceleration of 6. Losing speed is not
            // limited here.
            Assert.True(agent.CurrentSpeed - speed <= 6f * AgentWorld.Dt + 1e-4f, "gained speed faster than it accelerates");
            Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, position) <= 4f * AgentWorld.Dt + 1e-4f);
            // The stored state moves on only after the checks, so the next frame is compared with
            // this one.
            heading = AgentWorld.Heading(agent);
            speed = agent.CurrentSpeed;
            position = agent.Transform.Position;
        });

        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, AgentWorld.Goal) < 0.05f);
    }

    [Fact]
    public void Driving_AroundAWall_StaysOnTheMesh_AndArrives()
    {
        // The wall spans Z from -10 to 8, or to 8.5 once widened. Since the ground is walkable to
        // 9.5, a strip 1 wide is the only way to the other side.
        var wall = new NavObstacle(new Vector3(0f, 0.5f, -1f), new Vector3(0.25f, 0.5f, 9f), 0f);
        var world = new AgentWorld(wall);
        var mesh = world.Scene.Navigation.Mesh;
        var agent = world.Car(new Vector3(-6f, 0f, -6f), yawDegrees: 90f);
        agent.Radius = 0.3f;

        Assert.True(agent.SetDestination(new Vector3(6f, 0f, -6f)));
        float worst = 0f;
        world.Drive(20f, () =>
        {
            var at = agent.Transform.Position;
            // While the car is on the mesh nothing is recorded. Off it, the distance to the
            // nearest walkable point counts, so worst is the deepest excursion of the whole drive.
            if (!mesh.IsWalkable(at) && mesh.SamplePosition(at, 5f, out var near))
                worst = MathF.Max(worst, AgentWorld.FlatDistance(at, near));
        });

        Assert.True(worst < 0.3f, $"left the mesh by {worst}");
        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, new Vector3(6f, 0f, -6f)) < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutoBraking_SlowsToAStandstill_AtNoMoreThanTheAcceleration(bool autoBraking)
    {
        var world = new AgentWorld();
        var agent = world.Car(AgentWorld.Start, yawDegrees: -45f);
        agent.AutoBraking = autoBraking;
        agent.SetDestination(AgentWorld.Goal);
        float speed = 0f;
        float hardestBrake = 0f;

        world.Drive(12f, () =>
        {
            // At this point speed still holds the previous frame's value, so the difference is
            // positive when the car has slowed. Without auto braking the car reaches the goal at
            // full speed and stops within one frame, which makes the largest drop equal to Speed.
            hardestBrake = MathF.Max(hardestBrake, speed - agent.CurrentSpeed);
            speed = agent.CurrentSpeed;
        });

        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, AgentWorld.Goal) < 0.05f);
        // The last frame, which lands on the point, may shed up to two frames' worth.
        if (autoBraking)
            Assert.True(hardestBrake <= 2f * agent.Acceleration * AgentWorld.Dt, $"braked by {hardestBrake} in a frame");
        else
            Assert.Equal(agent.Speed, hardestBrake, 3);
    }

    [Fact]
    public void HandedPointAfterPoint_AlongADrawnCurve_TheCarKeepsCloseToTheLine()
    {
        // Points 0.3 apart on an S-curve, each handed over once the car is within 0.5 of the last.
        var line = new Vector3[60];
        // X runs from -8 to about 7.9 while the sine covers nearly one full period, so the line
        // bends both ways and stays on the ground.
        for (int i = 0; i < line.Length; i++)
            line[i] = new Vector3(-8f + i * 0.27f, 0f, 3f * MathF.Sin(i * 0.1f));
        var world = new AgentWorld();
        var agent = world.Car(line[0], yawDegrees: -90f);
        // With braking on, the car would slow down for each point it is handed, though none but
        // the last is a real stop.
        agent.AutoBraking = false;
        int next = 0;
        float worst = 0f;

        world.Drive(15f, () =>
        {
            // Hands over at most one point per frame. The HasPath test covers the first frame,
            // when there is no route to measure.
            if (next < line.Length && (!agent.HasPath || agent.RemainingDistance < 0.5f))
                agent.SetDestination(line[next++]);
            worst = MathF.Max(worst, DistanceToLine(line, agent.Transform.Position));
        });

        // Shows that the whole line was handed over; a stalled car would otherwise pass the
        // distance check below.
        Assert.Equal(line.Length, next);
        Assert.True(worst < 0.25f, $"strayed {worst} from the line");
        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, line[^1]) < 0.05f);
    }

    /// <summary>
    /// Distance on the ground plane from a point to the nearest place on the line, taken as the
    /// minimum over its segments. Neighbouring points must differ, since the squared segment length
    /// is a divisor. With fewer than two points the result is infinity.
    /// </summary>
    private static float DistanceToLine(Vector3[] line, Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        float best = float.PositiveInfinity;
        for (int i = 1; i < line.Length; i++)
        {
            var a = new Vector2(line[i - 1].X, line[i - 1].Z);
            var ab = new Vector2(line[i].X, line[i].Z) - a;
            // The clamp keeps the nearest place within the segment. For a segment from (0, 0) to
            // (2, 0) and the point (3, 1), t is 6 / 4 = 1.5, cut to 1, so the distance is taken to
            // (2, 0) and is about 1.41.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [Fact]
    public void RemainingDistance_IsTheRouteLength_AndShrinksWhileDriving()
    {
        var world = new AgentWorld(new NavObstacle(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 0.5f, 2f), 0.4f));
        var agent = world.Car(AgentWorld.Start);
        agent.SetDestination(AgentWorld.Goal);
        var corners = agent.PathCorners;
        float length = 0f;
        for (int i = 1; i < corners.Length; i++)
            length += AgentWorld.FlatDistance(corners[i - 1], corners[i]);

        // The turned box in the middle must force a detour, or the sum would only repeat a
        // straight distance.
        Assert.True(corners.Length > 2);
        Assert.Equal(length, agent.RemainingDistance, 3);
        float before = agent.RemainingDistance;
        world.Drive(1f);
        // One second of driving has to use up at least 1 of the route without finishing it.
        Assert.InRange(agent.RemainingDistance, 0.1f, before - 1f);
    }

    [Fact]
    public void SetDestination_OffTheMesh_DrivesToTheNearestWalkablePoint()
    {
        var world = new AgentWorld();
        var agent = world.Car(Vector3.Zero);

        Assert.True(agent.SetDestination(new Vector3(30f, 0f, 0f)));
        world.Drive(10f);

        // The goal at X 30 is far off the ground, so the car ends at the walkable edge: 10 less
        // the radius of 0.5.
        Assert.Equal(9.5f, agent.Transform.Position.X, 0.26f);
        Assert.Equal(0f, agent.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void SetDestination_WithoutABakedMesh_ReturnsFalse_AndLeavesNoPath()
    {
        // The scene builder does nothing, so no mesh is ever baked in this scene.
        var test = new TestScene(_ => { });
        var agent = new GameObject("Car").AddComponent<NavMeshAgent>();

        Assert.False(agent.SetDestination(Vector3.One));
        Assert.False(agent.HasPath);
        Assert.Same(test.Scene, agent.GameObject.Scene);
    }

    [Fact]
    public void Agents_StandStill_WhileTheTimeScaleIsZero()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(0.5f);
        var there = agent.Transform.Position;

        world.Loop.Time.TimeScale = 0f;
        // Drive still passes its full frame length to each step, so navigation itself has to apply
        // the time scale for the car to stand still.
        world.Drive(1f);
        Assert.Equal(there, agent.Transform.Position);

        world.Loop.Time.TimeScale = 1f;
        world.Drive(0.5f);
        Assert.NotEqual(there, agent.Transform.Position);
    }
}
