using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Verification;

namespace Parkline.Game.Generation;

/// <summary>
/// A quick headless go at a candidate level with given paths, drawn through the real input path as the
/// level check draws them: over at the first crash or once every car is parked, so a failing candidate
/// costs little.
/// </summary>
internal static class TrialRun
{
    private const float DriveSeconds = 40f;

    /// <summary>True when the paths park every car that parks, with no crash on the way.</summary>
    public static bool Parks(LevelData level, IReadOnlyList<IReadOnlyList<Vector2>> paths)
    {
        var loop = LevelVerifier.NewLoop([level], 0);
        var replay = new SolutionReplay(loop);
        for (var car = 0; car < paths.Count; car++)
        {
            if (paths[car].Count > 0)
                replay.Draw(car + 1, paths[car]);
        }
        for (var t = 0f; t < DriveSeconds; t += SolutionReplay.FrameTime)
        {
            if (CrashScript.skipCounter > 0)
                return false;
            if (CarParkingScript.CarsCounter >= level.CarsParkingCounter)
                return true;
            loop.Tick(SolutionReplay.FrameTime);
        }
        return false;
    }
}
