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
/// solve fails: it has lost its puzzle.
/// </summary>
public static class LevelVerifier
{
    public const int FirstPuzzleLevel = 4;

    /// <summary>Checks every level and the vehicles of the asset folder; returns 0 when all passed, 1 otherwise.</summary>
    public static int Run(string assetFolder, TextWriter output)
    {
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

        int passed = 0, failed = 0, next = 0;
        for (var number = 1; number <= LevelFile.LevelCount; number++)
        {
            var (ok, verdict) = broken.TryGetValue(number, out var message)
                ? (false, "broken: " + message)
                : Judge(levels, next++, number);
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

    /// <summary>Level <paramref name="number"/>, at <paramref name="index"/> of <paramref name="plans"/>: its solution passes and, if it is a puzzle level, straight lines do not.</summary>
    private static (bool Passed, string Verdict) Judge(IReadOnlyList<LevelData> plans, int index, int number)
    {
        var (passed, verdict) = Verify(plans, index);
        if (passed && number >= FirstPuzzleLevel && SolvedByStraightLines(plans, index))
            return (false, verdict + "; solved by straight lines");
        return (passed, verdict);
    }

    /// <summary>Replays level <paramref name="index"/> of <paramref name="plans"/>: passed when it completes with no crash.</summary>
    internal static (bool Passed, string Verdict) Verify(IReadOnlyList<LevelData> plans, int index) =>
        Replay(plans, index, plans[index].Solution);

    /// <summary>True when every car driving straight to its bay completes the level with no crash.</summary>
    internal static bool SolvedByStraightLines(IReadOnlyList<LevelData> plans, int index)
    {
        foreach (var attempt in StraightLines.Attempts(plans[index]))
        {
            if (Replay(plans, index, attempt).Passed)
                return true;
        }
        return false;
    }

    private static (bool Passed, string Verdict) Replay(IReadOnlyList<LevelData> plans, int index, IReadOnlyList<IReadOnlyList<Vector2>> paths)
    {
        var loop = NewLoop(plans, index);
        var replay = new SolutionReplay(loop);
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
