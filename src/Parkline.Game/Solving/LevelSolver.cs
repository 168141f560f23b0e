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
    // Sets replayed for one way of the bulldozer's before the next way gets its turn.
    private const int TriesPerTurn = 3;

    // Frames after the bulldozer's last move during which pushed boxes still slide.
    private const int BoxesComeToRest = 90;
    private const int PushVariants = 2;

    public static SolveResult Solve(LevelData level, SolveOptions options, CancellationToken cancel = default)
    {
        var clock = Stopwatch.StartNew();
        var tuning = VehiclesFile.Load(options.AssetFolder).Driving.With(level.Driving);
        var layout = new LevelLayout(level);
        var maker = new CandidateMaker(layout, tuning, SolutionReplay.FrameTime);
        var ways = BulldozerWays(level, maker, options).ToList();
        var searches = new List<IEnumerator<PathCandidate[]>?>();
        var tried = 0;
        // Each round lets one more of the bulldozer's ways in, cheapest first, so the likely ones get the most tries.
        while (searches.Count < ways.Count || searches.Exists(s => s is not null))
        {
            if (searches.Count < ways.Count)
                searches.Add(Search(level, layout, maker, options.AssetFolder, ways[searches.Count]).GetEnumerator());
            for (var i = 0; i < searches.Count; i++)
            {
                for (var turn = 0; turn < TriesPerTurn && searches[i] is { } search; turn++)
                {
                    if (cancel.IsCancellationRequested || clock.Elapsed > options.Budget || tried >= options.MostTries)
                        return new SolveResult(false, [], null, tried, clock.Elapsed);
                    if (!search.MoveNext())
                    {
                        searches[i] = null;
                        break;
                    }
                    tried++;
                    var paths = Paths(level, search.Current);
                    if (!HeadlessRun.Completes(level, options.AssetFolder, paths))
                        continue;
                    if (options.WantedRating is { } wanted && !MayBeRated(level, search.Current, tried, wanted))
                        return new SolveResult(false, [], null, tried, clock.Elapsed);
                    if (Tolerates(level, options, paths, out var hands))
                        return new SolveResult(true, paths, Figures(level, search.Current, tried, hands), tried, clock.Elapsed);
                }
            }
        }
        return new SolveResult(false, [], null, tried, clock.Elapsed);
    }

    // A level without a bulldozer has one way: none.
    private static IEnumerable<PathCandidate?> BulldozerWays(LevelData level, CandidateMaker maker, SolveOptions options)
    {
        if (level.Bulldozer == 0)
            return [null];
        var ways = maker.ForBulldozer(level.Bulldozer);
        return options.BulldozerMayMove ? ways : ways.Where(w => w.Stays);
    }

    // Made only when this way's turn first comes: the bulldozer's push is played alone first, and the
    // parking cars' candidates miss the boxes where that run put them, frame by frame.
    private static IEnumerable<PathCandidate[]> Search(LevelData level, LevelLayout layout, CandidateMaker maker, string assetFolder, PathCandidate? bulldozer)
    {
        var boxes = bulldozer is null || bulldozer.Stays ? BoxTimeline.Standing(layout.Boxes) : PushedBoxes(level, assetFolder, bulldozer);
        var perCar = new List<List<PathCandidate>>();
        for (var carNo = 1; carNo <= level.Cars.Count; carNo++)
            perCar.Add(carNo == level.Bulldozer ? [bulldozer!] : maker.ForParkingCar(carNo, boxes, bulldozer?.Drive));
        return new CandidateSearch(perCar).PlausibleSets();
    }

    // The push as drawn and as unsteady hands draw it: where the boxes may fly.
    private static BoxTimeline PushedBoxes(LevelData level, string assetFolder, PathCandidate bulldozer)
    {
        IReadOnlyList<IReadOnlyList<Vector2>> alone = [.. level.Cars.Select((_, i) => i + 1 == level.Bulldozer ? bulldozer.Path : [])];
        var runs = new List<BoxTimeline>();
        for (var seed = 0; seed <= PushVariants; seed++)
            runs.Add(HeadlessRun.RecordBoxes(level, assetFolder, seed == 0 ? alone : UnsteadyHand.Drawn(alone, seed), bulldozer.Drive.Frames + BoxesComeToRest));
        return BoxTimeline.Merge(runs);
    }

    // A set that has completed once is rated by its own figures and by how many unsteady hands complete it, from the fewest it needs to all.
    private static bool MayBeRated(LevelData level, PathCandidate[] set, int tried, int rating) =>
        Enumerable.Range(UnsteadyHand.Needed, UnsteadyHand.Replays - UnsteadyHand.Needed + 1).Any(hands => Figures(level, set, tried, hands).Rating == rating);

    // Run after the set has completed once at the usual frame rate.
    private static bool Tolerates(LevelData level, SolveOptions options, IReadOnlyList<IReadOnlyList<Vector2>> paths, out int hands)
    {
        hands = 0;
        var assetFolder = options.AssetFolder;
        if (!options.RequireTolerance)
            return true;
        if (!OtherFrameRates(level, assetFolder, paths))
            return false;
        hands = UnsteadyHand.HandsThatComplete(paths, drawn => HeadlessRun.Completes(level, assetFolder, drawn), UnsteadyHand.Needed);
        return hands >= UnsteadyHand.Needed;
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
                if (set[a].CarNo != level.Bulldozer && set[b].CarNo != level.Bulldozer && SpaceTimeCheck.CrossInTime(set[a].Drive, set[b].Drive))
                    crossings++;
            }
        }
        var delays = set.Sum(c => c.Loops + (c.Detour ? 1 : 0));
        var narrowest = set.Where(c => !c.Stays).Min(c => c.Clearance);
        var bulldozerMoved = set.Any(c => c.CarNo == level.Bulldozer && !c.Stays);
        return new DifficultyFigures(level.CarsParkingCounter, crossings, delays, MathF.Min(narrowest, 9.99f), bulldozerMoved, tried, hands, UnsteadyHand.Replays);
    }
}
