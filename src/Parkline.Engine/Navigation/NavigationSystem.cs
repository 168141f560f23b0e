using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
namespace Parkline.Engine.Navigation;

/// <summary>
/// The navigation of one scene: the mesh its level is baked into and the agents that drive on it.
/// The loop steps it once per frame after every script's Update (<see cref="GameLoop"/>, step 5), on
/// game time: at time scale 0 no agent moves. Everything runs on the game thread.
/// </summary>
public sealed class NavigationSystem(Scene scene)
{
    private readonly List<NavMeshAgent> agents = [];

    public Scene Scene { get; } = scene;

    /// <summary>The scene's mesh; empty (no walkable cell) until <see cref="Bake"/>.</summary>
    public GridNavMesh Mesh { get; private set; } = new();

    /// <summary>The live agents of the scene, enabled or not, in the order they went live (for a debug view).</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>
    /// Bakes the level's mesh: the ground narrowed by <paramref name="agentRadius"/>, less every
    /// navigation obstacle widened by it. Every agent's path is dropped, as it was planned on the old mesh.
    /// Allocates only when the grid grows or the cell size changes.
    /// </summary>
    /// <param name="ground">The walkable ground's area on XZ.</param>
    /// <param name="groundY">The ground's height.</param>
    /// <param name="obstacles">Boxes to keep agents away from; may be empty.</param>
    /// <param name="agentRadius">The clearance agents keep, usually the agents' <see cref="NavMeshAgent.Radius"/>.</param>
    /// <param name="cellSize">Edge of the mesh's cells, in world units.</param>
    public void Bake(NavRect ground, float groundY, ReadOnlySpan<NavObstacle> obstacles, float agentRadius,
        float cellSize = GridNavMesh.DefaultCellSize)
    {
        if (cellSize != Mesh.CellSize)
            Mesh = new GridNavMesh(cellSize);
        Mesh.Bake(ground, groundY, obstacles, agentRadius);
        foreach (var agent in agents)
            agent.ResetPath();
    }

    internal void Register(NavMeshAgent agent) => agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        foreach (var agent in agents)
            agent.Drive(dt);
    }

    internal void Clear() => agents.Clear();
}
