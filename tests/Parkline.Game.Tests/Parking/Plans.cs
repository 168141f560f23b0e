using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Parking;

/// <summary>Small levels built in code, so each test shows the layout it relies on.</summary>
internal static class Plans
{
    public static readonly Vector2 Car1Start = new(-6f, 4f);
    public static readonly Vector2 Car2Start = new(6f, 4f);

    public static LevelData Level(
        int counter = 1,
        int bulldozer = 0,
        Vector2[]? cars = null,
        LevelDataBay[]? bays = null,
        LevelDataObstacle[]? obstacles = null,
        Vector2[]? coins = null,
        Vector2[]? keys = null,
        LevelDataPlacement[]? boxes = null) =>
        new("fixture", "fixture", counter, bulldozer, cars ?? [Car1Start], bays ?? [new LevelDataBay(1, 6f, -3f, 0f)], obstacles ?? [],
            coins ?? [], keys ?? [], boxes ?? [], []);

    /// <summary>Two cars side by side at the bottom, their bays straight up the screen from them.</summary>
    public static LevelData TwoCars(int counter = 2, LevelDataPlacement[]? boxes = null, Vector2[]? coins = null) =>
        Level(counter, cars: [Car1Start, Car2Start],
            bays: [new LevelDataBay(1, -6f, -3f, 0f), new LevelDataBay(2, 6f, -3f, 0f)], boxes: boxes, coins: coins);

    /// <summary>Twenty copies of a level, as many as the saved level index runs through.</summary>
    public static LevelData[] Twenty(LevelData plan) => [.. Enumerable.Repeat(plan, 20)];

    /// <summary>A straight line of points from a to b, about 0.25 apart.</summary>
    public static Vector2[] Line(Vector2 a, Vector2 b) => [.. SolutionReplay.Densify([a, b], SolutionReplay.PointSpacing)];
}
