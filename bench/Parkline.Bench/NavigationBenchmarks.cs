/*
 * Measures the navigation three ways over one shared ground and obstacle layout. Bake bakes the
 * same mesh again on each call, while Path bakes once and then only asks for routes. Alloc puts
 * four agents on a fresh loop's active scene and steps that scene's navigation directly, without
 * ticking the loop, so other frame work stays out of the figure.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;

namespace Parkline.Bench;

/// <summary>The navigation on a 40 x 24 level with 20 obstacles: baking, one route across it, and agents driving.</summary>
internal static class NavigationBenchmarks
{
    private const float AgentRadius = 0.6f;
    private static readonly NavRect Ground = NavRect.FromCenter(0f, 0f, 40f, 24f);

    public static IEnumerable<Benchmark> All =>
    [
        new("nav.bake", "ms", Bake),
        new("nav.path", "ms", Path),
        new("nav.alloc", "B/frame", Alloc),
    ];

    private static double Bake()
    {
        var obstacles = Obstacles();
        var mesh = new GridNavMesh();
        return Measure.MillisecondsPerCall(() => mesh.Bake(Ground, 0f, obstacles, AgentRadius), 100);
    }

    private static double Path()
    {
        var mesh = new GridNavMesh();
        mesh.Bake(Ground, 0f, Obstacles(), AgentRadius);
        var route = new NavRoute();
        var from = new Vector3(-19f, 0f, -11f);
        var to = new Vector3(19f, 0f, 11f);
        bool forth = false;
        return Measure.MillisecondsPerCall(() =>
        {
            // The direction flips on each call, so two calls in a row never ask for the same
            // route.
            forth = !forth;
            mesh.FindPath(forth ? from : to, forth ? to : from, route);
        }, 2000);
    }

    private static double Alloc()
    {
        var loop = new GameLoop();
        var navigation = loop.Scenes.Active.Navigation;
        navigation.Bake(Ground, 0f, Obstacles(), AgentRadius);
        var agents = new NavMeshAgent[4];
        for (int i = 0; i < agents.Length; i++)
        {
            var car = new GameObject("Car");
            car.Transform.Position = new Vector3(-18f, 0f, -9f + 6f * i);
            agents[i] = car.AddComponent<NavMeshAgent>();
            agents[i].AutoBraking = false;
        }

        // Like a car following a drawn line: the next point, a step ahead, whenever the last is nearly reached.
        var taken = new int[agents.Length];
        // At 1/60 s a step, the warm-up covers 10 simulated seconds and the counted calls 100.
        return Measure.BytesPerCall(() =>
        {
            for (int i = 0; i < agents.Length; i++)
            {
                var agent = agents[i];
                // An agent with at least 0.5 still to go keeps its path; otherwise it gets its
                // next point.
                if (agent.HasPath && agent.RemainingDistance >= 0.5f)
                    continue;
                // Each agent steps 0.05 along its own curve per point taken and starts i further
                // on. At a scale of 15 that moves x by at most 0.75, and targets stay within 15 in
                // x and 9 in z, inside the ground.
                float angle = taken[i]++ * 0.05f + i;
                agent.SetDestination(new Vector3(MathF.Cos(angle) * 15f, 0f, MathF.Sin(angle * 1.7f) * 9f));
            }
            navigation.Step(1f / 60f);
        }, calls: 6000, warmupCalls: 600);
    }

    // Five staggered walls of four boxes each: a corner-to-corner route has to weave through all of them.
    private static NavObstacle[] Obstacles()
    {
        var obstacles = new NavObstacle[20];
        for (int column = 0; column < 5; column++)
        {
            float x = -14f + column * 7f;
            float shift = column % 2 == 0 ? -2.5f : 2.5f;
            for (int row = 0; row < 4; row++)
            {
                // Even columns stand at z -11.5, -6.5, -1.5 and 3.5, odd ones at -6.5, -1.5, 3.5
                // and 8.5, so the wide opening changes sides from wall to wall.
                float z = -9f + row * 5f + shift;
                obstacles[column * 4 + row] = new NavObstacle(
                    new Vector3(x, 0.5f, z), new Vector3(0.5f, 0.5f, 1.6f), 0.3f * (row - 1.5f));
            }
        }
        return obstacles;
    }
}
