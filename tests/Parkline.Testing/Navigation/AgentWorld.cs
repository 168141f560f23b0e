using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Engine.Scenes;
using Parkline.Testing.Scenes;

namespace Parkline.Testing.Navigation;

/// <summary>A running scene with a baked 20 x 20 ground, and helpers to place cars and drive them through the loop.</summary>
internal sealed class AgentWorld
{
    public const float Dt = TestScene.Frame;

    /// <summary>A start place a little above the ground, and a goal across the ground from it.</summary>
    public static readonly Vector3 Start = new(-6f, 0.3f, 6f);
    public static readonly Vector3 Goal = new(6f, 0f, -6f);

    private readonly TestScene test;

    public AgentWorld(params NavObstacle[] obstacles) =>
        test = new TestScene(scene => scene.Navigation.Bake(NavRect.FromCenter(0f, 0f, 20f, 20f), 0f, obstacles, 0.5f));

    public GameLoop Loop => test.Loop;

    public Scene Scene => test.Scene;

    /// <summary>A car at <paramref name="position"/> facing <paramref name="yawDegrees"/> (0 looks along -Z).</summary>
    public NavMeshAgent Car(Vector3 position, float yawDegrees = 0f)
    {
        var car = new GameObject("Car");
        car.Transform.Position = position;
        car.Transform.Rotation = Rotations.Yaw(yawDegrees);
        return car.AddComponent<NavMeshAgent>();
    }

    /// <summary>A car at <see cref="Start"/> sent to <see cref="Goal"/>, after it has driven <paramref name="seconds"/>.</summary>
    public NavMeshAgent CarUnderWay(float seconds)
    {
        var agent = Car(Start);
        Assert.True(agent.SetDestination(Goal));
        Drive(seconds);
        return agent;
    }

    /// <summary>Ticks the loop frame by frame; <paramref name="eachFrame"/> runs after every frame.</summary>
    public void Drive(float seconds, Action? eachFrame = null)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Dt); frame++)
        {
            test.Tick();
            eachFrame?.Invoke();
        }
    }

    public static float Heading(NavMeshAgent agent) => Rotations.YawOf(agent.Transform.Forward);

    /// <summary>The size of the turn between two headings in degrees, 0 to 180.</summary>
    public static float TurnBetween(float a, float b) => MathF.Abs((float)Math.IEEERemainder(b - a, 360.0));

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
