using System.Numerics;

namespace Parkline.Engine.Tests.Navigation;

/// <summary>A running loop with a baked 20 x 20 ground and helpers to place agents and drive them.</summary>
internal sealed class AgentWorld
{
    public const float Dt = 1f / 60f;

    public AgentWorld(params NavObstacle[] obstacles)
    {
        Loop = new GameLoop();
        Scene.Navigation.Bake(NavRect.FromCenter(0f, 0f, 20f, 20f), 0f, obstacles, 0.5f);
    }

    public GameLoop Loop { get; }

    public Scene Scene => Loop.Scenes.Active;

    /// <summary>A car at <paramref name="position"/> facing <paramref name="yawDegrees"/> (0 looks along -Z).</summary>
    public NavMeshAgent Car(Vector3 position, float yawDegrees = 0f)
    {
        var car = new GameObject("Car");
        car.Transform.Position = position;
        car.Transform.Rotation = Rotations.Yaw(yawDegrees);
        return car.AddComponent<NavMeshAgent>();
    }

    /// <summary>Steps the agents frame by frame; <paramref name="eachFrame"/> runs after every frame.</summary>
    public void Drive(float seconds, Action? eachFrame = null)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Dt); frame++)
        {
            Scene.Navigation.Step(Dt);
            eachFrame?.Invoke();
        }
    }

    public static float Heading(NavMeshAgent agent) => Rotations.YawOf(agent.Transform.Forward);

    /// <summary>The size of the turn between two headings in degrees, 0 to 180.</summary>
    public static float TurnBetween(float a, float b) => MathF.Abs((float)Math.IEEERemainder(b - a, 360.0));

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
