using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Verification;

namespace Parkline.Game.Solving;

/// <summary>
/// One try of a set of paths in the real game scene, headless, drawn through the camera as the
/// replay draws them; it stops at the first crash, or a moment after the last car parked, so a
/// failed try costs no more than it must.
/// </summary>
internal static class HeadlessRun
{
    private const float DriveSeconds = 40f;

    // A car parked early can still be hit by one that drives on; this long after the last one parks
    // every other car has stopped or crashed.
    private const float SettleSeconds = 1.5f;

    public static bool Completes(LevelData level, string assetFolder, IReadOnlyList<IReadOnlyList<Vector2>> paths, float frameTime = SolutionReplay.FrameTime)
    {
        var loop = LevelVerifier.NewLoop([level], 0, assetFolder, frameTime);
        var replay = new SolutionReplay(loop, frameTime);
        for (var car = 0; car < paths.Count; car++)
        {
            if (paths[car].Count > 0)
                replay.Draw(car + 1, paths[car]);
        }
        var parkedSince = -1f;
        for (var t = 0f; t < DriveSeconds; t += frameTime)
        {
            loop.Tick(frameTime);
            if (CrashScript.skipCounter > 0)
                return false;
            if (CarParkingScript.CarsCounter < level.CarsParkingCounter)
                parkedSince = -1f;
            else if (parkedSince < 0f)
                parkedSince = t;
            else if (t - parkedSince >= SettleSeconds)
                return true;
        }
        return false;
    }
}
