using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Game;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;

namespace Parkline.Bench;

/// <summary>
/// The real game scene with four cars driving long laps in their own quarters of the lot: one whole
/// headless frame per call (input, scripts, physics, navigation, scheduled calls, routines).
/// </summary>
internal static class ParkingBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int Laps = 80;

    public static IEnumerable<Benchmark> All =>
    [
        new("parking.frame", "ms", () => Measure.MillisecondsPerCall(Driving().TickFrame, 2000)),
        new("parking.alloc", "B/frame", () => Measure.BytesPerCall(Driving().TickFrame, 2000)),
    ];

    private static void TickFrame(this GameLoop loop) => loop.Tick(FrameTime);

    private static GameLoop Driving()
    {
        Vector2[] starts = [new(-6f, 2.5f), new(6f, 2.5f), new(-6f, -2.5f), new(6f, -2.5f)];
        var level = new LevelData("bench", "four laps", 4, 0, starts,
            [new LevelDataBay(1, -11f, 0f, 90f), new LevelDataBay(2, 11f, 0f, -90f), new LevelDataBay(3, 0f, 2.5f, 0f), new LevelDataBay(4, 0f, -2.5f, 180f)],
            [new LevelDataObstacle(ObstacleKinds.Cone.Name, 0f, 0f, 0f, 0f)], [], [], [new LevelDataPlacement(0f, 5f, 0f)], []);
        var loop = new GameLoop();
        var options = new GameOptions { TestMode = true, TestModeLevel = 1 };
        loop.Scenes.Register(1, "Game", _ => GameSceneBuilder.Build([level], options));
        loop.Scenes.LoadNow(1);
        loop.TickFrame();

        var creator = Script.FindObjectOfType<PathCreator>()!;
        for (var car = 1; car <= 4; car++)
        {
            creator.Points(car).AddRange(Lap(starts[car - 1]));
            PathCreator.MovingFlag(car) = true;
        }
        // A press and release with every car drawn hands the laps out, as the player's release would.
        loop.Input.PressPointer();
        loop.TickFrame();
        loop.Input.ReleasePointer();
        loop.TickFrame();
        return loop;
    }

    // Round a 7 x 3 rectangle about the car's start, many times over, one point every 0.25.
    private static IEnumerable<Vector3> Lap(Vector2 start)
    {
        Vector2[] corners = [start + new Vector2(0f, -1.5f), start + new Vector2(3.5f, -1.5f), start + new Vector2(3.5f, 1.5f),
            start + new Vector2(-3.5f, 1.5f), start + new Vector2(-3.5f, -1.5f)];
        for (var lap = 0; lap < Laps; lap++)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var from = corners[i];
                var to = corners[(i + 1) % corners.Length];
                var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.25f);
                for (var s = 1; s <= steps; s++)
                {
                    var p = Vector2.Lerp(from, to, s / (float)steps);
                    yield return new Vector3(p.X, 0f, p.Y);
                }
            }
        }
    }
}
