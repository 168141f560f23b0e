using System.Diagnostics;
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Solving;

/// <summary>
/// Finds paths that complete a level on the game's own simulation: candidates per car from nav
/// mesh routes, detours and loops (and the bulldozer's pushes), sets of them thrown out by a
/// space-time check, the rest replayed headless in the real scene, cheapest first, until one
/// completes and survives the unsteady hands and the other frame rates. Runs on the calling thread
/// (the game's scripts share statics, so one search at a time); the level's own solution is ignored.
/// </summary>
public static class LevelSolver
{
    public static SolveResult Solve(LevelData level, SolveOptions options, CancellationToken cancel = default)
    {
        var clock = Stopwatch.StartNew();
        var tuning = VehiclesFile.Load(options.AssetFolder).Driving.With(level.Driving);
        var layout = new LevelLayout(level);
        var maker = new CandidateMaker(layout, tuning, SolutionReplay.FrameTime);
        var perCar = new List<List<PathCandidate>>();
        for (var carNo = 1; carNo <= level.Cars.Count; carNo++)
        {
            if (carNo != level.Bulldozer)
                perCar.Add(maker.ForParkingCar(carNo));
            else
                perCar.Add(options.BulldozerMayMove ? maker.ForBulldozer(carNo) : maker.ForBulldozer(carNo).Where(c => c.Stays).ToList());
        }
        var search = new CandidateSearch(perCar, level.Bulldozer, layout.Boxes);
        var tried = 0;
        foreach (var set in search.PlausibleSets())
        {
            if (cancel.IsCancellationRequested || clock.Elapsed > options.Budget)
                break;
            tried++;
            var paths = Paths(level, set);
            if (!HeadlessRun.Completes(level, options.AssetFolder, paths) || !OtherFrameRates(level, options.AssetFolder, paths))
                continue;
            var hands = UnsteadyHand.HandsThatComplete(paths, drawn => HeadlessRun.Completes(level, options.AssetFolder, drawn));
            if (hands < UnsteadyHand.Needed)
                continue;
            var figures = Figures(level, set, tried, hands);
            return new SolveResult(true, paths, figures, tried, clock.Elapsed);
        }
        return new SolveResult(false, [], null, tried, clock.Elapsed);
    }

    private static bool OtherFrameRates(LevelData level, string assetFolder, IReadOnlyList<IReadOnlyList<Vector2>> paths)
    {
        foreach (var rate in UnsteadyHand.FramesPerSecond)
        {
            if (rate != 60 && !HeadlessRun.Completes(level, assetFolder, paths, 1f / rate))
                return false;
        }
        return true;
    }

    // A car left standing keeps a path in the file's form: its own place, twice, which draws nothing.
    private static IReadOnlyList<IReadOnlyList<Vector2>> Paths(LevelData level, PathCandidate[] set) =>
        [.. set.Select(c => c.Stays ? (IReadOnlyList<Vector2>)[level.Cars[c.CarNo - 1], level.Cars[c.CarNo - 1]] : c.Path)];

    private static DifficultyFigures Figures(LevelData level, PathCandidate[] set, int tried, int hands)
    {
        var crossings = 0;
        for (var a = 0; a < set.Length; a++)
        {
            for (var b = a + 1; b < set.Length; b++)
            {
                if (!set[a].Stays && !set[b].Stays && SpaceTimeCheck.CrossInTime(set[a].Drive, set[b].Drive))
                    crossings++;
            }
        }
        var delays = set.Sum(c => c.Loops + (c.Detour ? 1 : 0));
        var narrowest = set.Where(c => !c.Stays).Min(c => c.Clearance);
        var bulldozerMoved = set.Any(c => c.CarNo == level.Bulldozer && !c.Stays);
        return new DifficultyFigures(level.CarsParkingCounter, crossings, delays, MathF.Min(narrowest, 9.99f), bulldozerMoved, tried, hands, UnsteadyHand.Replays);
    }
}
