using System.Numerics;
using Parkline.Engine;

namespace Parkline.Bench;

internal static class NavigationBenchmarks
{
    internal const float AgentRadius = 0.6f;
    private static readonly NavRect ground = NavRect.FromCenter(0f, 0f, 40f, 24f);

    [Benchmark("nav.bake")]
    private static Measurement Bake()
    {
        var obstacles = Obstacles();
        var mesh = new GridNavMesh();
        return new Measurement(Timing.MeanMilliseconds(() => mesh.Bake(ground, 0f, obstacles, AgentRadius), 200), "ms");
    }

    [Benchmark("nav.path")]
    private static Measurement Path()
    {
        var mesh = new GridNavMesh();
        mesh.Bake(ground, 0f, Obstacles(), AgentRadius);
        var route = new NavRoute();
        var from = new Vector3(-19f, 0f, -11f);
        var to = new Vector3(19f, 0f, 11f);
        bool forth = false;
        return new Measurement(Timing.MeanMilliseconds(() =>
        {
            forth = !forth;
            mesh.FindPath(forth ? from : to, forth ? to : from, route);
        }, 5000), "ms");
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
                float z = -9f + row * 5f + shift;
                obstacles[column * 4 + row] = new NavObstacle(
                    new Vector3(x, 0.5f, z), new Vector3(0.5f, 0.5f, 1.6f), 0.3f * (row - 1.5f));
            }
        }
        return obstacles;
    }
}
