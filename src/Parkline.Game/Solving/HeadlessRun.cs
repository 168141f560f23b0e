using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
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

    /// <summary>
    /// Plays the paths (the bulldozer's alone, say) and records where the boxes go, for at least
    /// <paramref name="frames"/> frames and then until they have come to rest.
    /// </summary>
    public static BoxTimeline RecordBoxes(LevelData level, string assetFolder, IReadOnlyList<IReadOnlyList<Vector2>> paths, int frames)
    {
        var loop = LevelVerifier.NewLoop([level], 0, assetFolder, SolutionReplay.FrameTime);
        var replay = new SolutionReplay(loop);
        Draw(replay, paths);
        var boxes = replay.Manager.MagicBoxes;
        var half = new Vector2(PlacedBuilder.MagicBoxSize.X, PlacedBuilder.MagicBoxSize.Z) / 2f;
        var record = new List<Footprint[]> { BoxTimeline.Snapshot(boxes, half) };
        var longest = (int)(DriveSeconds / SolutionReplay.FrameTime);
        for (var frame = 1; frame < longest && (frame < frames || !BoxTimeline.AtRest(record)); frame++)
        {
            loop.Tick(SolutionReplay.FrameTime);
            record.Add(BoxTimeline.Snapshot(boxes, half));
        }
        return new BoxTimeline(record);
    }

    public static bool Completes(LevelData level, string assetFolder, IReadOnlyList<IReadOnlyList<Vector2>> paths, float frameTime = SolutionReplay.FrameTime)
    {
        var loop = LevelVerifier.NewLoop([level], 0, assetFolder, frameTime);
        var replay = new SolutionReplay(loop, frameTime);
        Draw(replay, paths);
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

    private static void Draw(SolutionReplay replay, IReadOnlyList<IReadOnlyList<Vector2>> paths)
    {
        for (var car = 0; car < paths.Count; car++)
        {
            if (paths[car].Count > 0)
                replay.Draw(car + 1, paths[car]);
        }
    }
}
