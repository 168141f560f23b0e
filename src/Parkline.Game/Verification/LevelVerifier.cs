using System.Globalization;
using System.Numerics;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;

namespace Parkline.Game.Verification;

/// <summary>
/// Replays every level's stored solution in the real game scene, headless, checks vehicles.json, and
/// reports one line per file and a total of the levels, with a broken vehicles.json as one failure
/// more: the command behind "verify-levels". From
/// <see cref="FirstPuzzleLevel"/> on, a level that straight lines from the cars to their bays also
/// solve fails: it has lost its puzzle. So does a level whose solution a less exact hand or another
/// frame rate breaks, one with a slot that looks open to a car and is not, and one whose bulldozer
/// can be left standing.
/// </summary>
public static class LevelVerifier
{
    public const int FirstPuzzleLevel = 4;

    /// <summary>
    /// Checks every level and the vehicles of the asset folder; returns 0 when all passed, 1 otherwise,
    /// and 2 after one line when the folder holds no levels or vehicles at all.
    /// </summary>
    public static int Run(string assetFolder, TextWriter output)
    {
        if (ContentCheck.Missing(assetFolder, ContentCheck.LevelPieces) is { } missing)
        {
            output.WriteLine(missing);
            return 2;
        }
        var levels = new List<LevelData>();
        var broken = new Dictionary<int, string>();
        for (var number = 1; number <= LevelFile.LevelCount; number++)
        {
            try
            {
                levels.Add(LevelFile.Load(assetFolder, number));
            }
            catch (ContentException fault)
            {
                broken[number] = fault.Message;
            }
        }

        // The levels drive as the folder's vehicles.json says; when that file is broken (a failure of its
        // own, below) they are still judged, on the game's own driving.
        var drivingFolder = DrivingLoads(assetFolder) ? assetFolder : new GameOptions().AssetFolder;
        int passed = 0, failed = 0, next = 0;
        for (var number = 1; number <= LevelFile.LevelCount; number++)
        {
            var (ok, verdict) = broken.TryGetValue(number, out var message)
                ? (false, "broken: " + message)
                : Judge(levels, next++, number, drivingFolder);
            if (ok)
                passed++;
            else
                failed++;
            output.WriteLine($"{LevelFile.FileName(number)}: {(ok ? "passed" : "FAILED")} ({verdict})");
        }
        try
        {
            var vehicles = VehiclesFile.Load(assetFolder).Catalog;
            output.WriteLine($"{VehiclesFile.FileName}: passed ({vehicles.Count} vehicles)");
        }
        catch (ContentException fault)
        {
            output.WriteLine($"{VehiclesFile.FileName}: FAILED (broken: {fault.Message})");
            failed++;
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static bool DrivingLoads(string assetFolder)
    {
        try
        {
            VehiclesFile.Load(assetFolder);
            return true;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Level <paramref name="number"/>, at <paramref name="index"/> of <paramref name="plans"/>: its
    /// solution passes, also by unsteady hands and at every frame rate; if it is a puzzle level,
    /// straight lines do not; it has no false gap; and its bulldozer, if any, is needed.
    /// </summary>
    private static (bool Passed, string Verdict) Judge(IReadOnlyList<LevelData> plans, int index, int number, string assetFolder)
    {
        var (passed, verdict) = Verify(plans, index, assetFolder);
        if (!passed)
            return (false, verdict);
        var faults = new List<string>();
        if (number >= FirstPuzzleLevel && SolvedByStraightLines(plans, index, assetFolder))
            faults.Add("solved by straight lines");
        faults.AddRange(FalseGaps.In(plans[index]));
        faults.AddRange(LevelAudit.ToleranceFaults(plans, index, assetFolder));
        if (LevelAudit.DoneWithBulldozerStanding(plans[index], assetFolder))
            faults.Add("completed with the bulldozer left standing");
        return faults.Count == 0 ? (true, verdict) : (false, verdict + "; " + string.Join("; ", faults));
    }

    /// <summary>Replays level <paramref name="index"/> of <paramref name="plans"/>: passed when it completes with no crash.</summary>
    internal static (bool Passed, string Verdict) Verify(IReadOnlyList<LevelData> plans, int index, string? assetFolder = null) =>
        Replay(plans, index, plans[index].Solution, assetFolder, SolutionReplay.FrameTime);

    /// <summary>True when every car driving straight to its bay completes the level with no crash.</summary>
    internal static bool SolvedByStraightLines(IReadOnlyList<LevelData> plans, int index, string? assetFolder = null)
    {
        foreach (var attempt in StraightLines.Attempts(plans[index]))
        {
            if (Replay(plans, index, attempt, assetFolder, SolutionReplay.FrameTime).Passed)
                return true;
        }
        return false;
    }

    /// <summary>Plays <paramref name="paths"/> on level <paramref name="index"/>, each frame <paramref name="frameTime"/> long, until the completion dialog opens.</summary>
    internal static (bool Passed, string Verdict) Replay(IReadOnlyList<LevelData> plans, int index, IReadOnlyList<IReadOnlyList<Vector2>> paths, string? assetFolder, float frameTime)
    {
        var loop = NewLoop(plans, index, assetFolder ?? new GameOptions().AssetFolder, frameTime);
        var replay = new SolutionReplay(loop, frameTime);
        var completedAfter = replay.Play(paths);
        var crashes = CrashScript.skipCounter;
        var parked = CarParkingScript.CarsCounter;
        var detail = string.Create(CultureInfo.InvariantCulture,
            $"{parked} of {plans[index].CarsParkingCounter} parked, {crashes} crash{(crashes == 1 ? "" : "es")}");
        if (completedAfter is not { } seconds)
            return (false, detail + ", not completed");
        return (crashes == 0, string.Create(CultureInfo.InvariantCulture, $"{detail}, complete after {seconds:0.0} s"));
    }

    /// <summary>A headless loop on the game scene in test mode at level index <paramref name="index"/>, with a fresh memory store and no ads.</summary>
    internal static GameLoop NewLoop(IReadOnlyList<LevelData> plans, int index) =>
        NewLoop(plans, index, new GameOptions().AssetFolder, SolutionReplay.FrameTime);

    /// <summary>The same loop with the vehicles of <paramref name="assetFolder"/>, its first frame <paramref name="frameTime"/> long.</summary>
    internal static GameLoop NewLoop(IReadOnlyList<LevelData> plans, int index, string assetFolder, float frameTime)
    {
        var loop = new GameLoop();
        loop.Services.Set<ISettingsStore>(new MemorySettingsStore());
        var ads = new NoAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        var options = new GameOptions { TestMode = true, TestModeLevel = index + 1, AssetFolder = assetFolder };
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", _ => GameSceneBuilder.Build(plans, options));
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(frameTime);
        return loop;
    }
}
