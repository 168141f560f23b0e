/*
 * Holds DriveModel's forecast against the running game: the same path is driven once by
 * calculation and once by a replay in a real loop, with the same frame time and driving values. If
 * the two drift apart, the solver's forecasts no longer describe the game.
 */
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Solving;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Solving;

public class DriveModelTests
{
    // Out, a turn across the lot, a sharper one down into the bay: the foreseen car must be where the game's car is.
    private static readonly IReadOnlyList<Vector2> Path = [new(-4f, 4.2f), new(-4f, 2.6f), new(-2.5f, 1.6f), new(3f, 1.6f), new(5f, 0.4f), new(5f, -4.9f)];

    [Fact]
    public void Drive_ForeseesWhereTheGamesCarIs_FrameByFrame_UntilItParks()
    {
        var assets = GameOptions.FindAssetFolder(AppContext.BaseDirectory);
        var level = LevelFile.Load(assets, 4);
        var foreseen = DriveModel.Drive(Path, level.Cars[0], level.BayOf(1), VehiclesFile.Load(assets).Driving.With(level.Driving), SolutionReplay.FrameTime);
        var loop = LevelVerifier.NewLoop([level], 0);
        var replay = new SolutionReplay(loop);
        var body = CarLayout.BodyOf(replay.Manager.Cars[0]!);

        replay.Draw(1, Path);
        var worst = 0f;
        // Position(frame) is the place after that many ticks, so the loop ticks before it
        // compares. The largest distance is kept, so one stray frame is enough to fail.
        for (var frame = 1; frame < foreseen.ParkedFrame; frame++)
        {
            loop.Tick(SolutionReplay.FrameTime);
            var real = new Vector2(body.Transform.Position.X, body.Transform.Position.Z);
            worst = MathF.Max(worst, Vector2.Distance(real, foreseen.Position(frame)));
        }

        Assert.True(foreseen.Parks);
        Assert.InRange(foreseen.Seconds, 2f, 6f);
        Assert.True(worst < 0.1f, $"the foreseen drive strays {worst:0.00} from the game's");
    }
}
