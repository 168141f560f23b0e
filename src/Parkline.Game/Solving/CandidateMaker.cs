using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Solving;

/// <summary>
/// Makes each car's candidate paths: nav mesh routes to its bay, shortest first, detours through
/// chosen points, the same with loops drawn near the start to arrive later; for a bulldozer, staying
/// put and drives through each box.
/// </summary>
internal sealed class CandidateMaker(LevelLayout layout, DrivingTuning tuning, float frameTime)
{
    public const int MostPerCar = 24;

    private const int LoopedBases = 5;
    private const float LoopRadius = 1.05f;
    private const int LoopPoints = 12;
    private const float LoopAfter = 1.6f;
    private const float DeepIn = 0.9f;
    private const float DetourShare = 1.15f;

    // Wide first: a path with room to spare survives an unsteady hand.
    private static readonly float[] Clearances = [1.05f, 0.8f, 0.65f];
    private static readonly float[] Approaches = [2.6f, 3.6f, 1.9f];
    private static readonly float[] PushReaches = [2.4f, 4.2f];

    private LevelData Level => layout.Level;

    /// <summary>
    /// Paths for car <paramref name="carNo"/> to its bay that miss the obstacles and the boxes,
    /// wherever <paramref name="boxes"/> has them at each moment; they are routed around the boxes'
    /// last places and around where the bulldozer, if any, stops.
    /// </summary>
    public List<PathCandidate> ForParkingCar(int carNo, BoxTimeline boxes, Trajectory? bulldozer)
    {
        List<Footprint> aroundBoxes = [.. layout.Obstacles, .. boxes.Final];
        if (bulldozer is not null)
            aroundBoxes.Add(bulldozer.Body(bulldozer.Frames - 1));
        var bay = Level.BayOf(carNo)!;
        var start = Level.Cars[carNo - 1];
        var mouth = LevelLayout.Mouth(bay);
        var centre = new Vector2(bay.X, bay.Z);
        var deep = centre - mouth * DeepIn;
        var found = new List<PathCandidate>();
        foreach (var clearance in Clearances)
        {
            var planner = new RoutePlanner(aroundBoxes, clearance);
            var entries = Approaches.Select(a => centre + mouth * a).Where(planner.IsOpen).ToList();
            foreach (var entry in entries)
            {
                if (planner.Route(start, entry) is { } direct)
                    Keep(found, carNo, [.. direct, deep], 0, false, bay, boxes);
            }
            if (entries.Count == 0)
                continue;
            foreach (var via in ViaPoints())
            {
                if (!planner.IsOpen(via) || planner.Route(start, via) is not { } first || planner.Route(via, entries[0]) is not { } second)
                    continue;
                Keep(found, carNo, [.. first, .. second.Skip(1), deep], 0, true, bay, boxes);
            }
        }
        if (found.Count == 0)
            return found;
        // A detour counts as a delay only where it takes notably longer than the quickest way.
        var quickest = found.Min(c => c.Drive.Seconds);
        found = [.. found.Select(c => c with { Detour = c.Detour && c.Drive.Seconds > quickest * DetourShare })];
        var best = Distinct(found).OrderBy(c => c.Cost).Take(MostPerCar).ToList();
        foreach (var basis in best.Take(LoopedBases).ToList())
        {
            for (var loops = 1; loops <= 2; loops++)
            {
                foreach (var side in new[] { 1f, -1f })
                {
                    if (WithLoops(basis.Path, start, loops, side) is { } looped)
                        Keep(best, carNo, looped, loops, basis.Detour, bay, boxes);
                }
            }
        }
        return [.. best.OrderBy(c => c.Cost)];
    }

    /// <summary>Staying put first, then drives through each box and each narrow gap between two boxes, pushing them some way on.</summary>
    public List<PathCandidate> ForBulldozer(int carNo)
    {
        var start = Level.Cars[carNo - 1];
        var found = new List<PathCandidate> { new(carNo, [], DriveModel.Drive([], start, null, tuning, frameTime), 0, false, float.PositiveInfinity) };
        var planner = new RoutePlanner(layout.Obstacles, Clearances[1]);
        foreach (var target in PushTargets())
        {
            for (var step = 0; step < 8; step++)
            {
                var angle = step * MathF.PI / 4f;
                var push = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var behind = target - push * 1.8f;
                if (!planner.IsOpen(behind) || planner.Route(start, behind) is not { } way)
                    continue;
                foreach (var reach in PushReaches)
                {
                    var end = LevelLayout.Clamp(target + push * reach);
                    Keep(found, carNo, [.. way, target, end, LevelLayout.Clamp(end + push * 0.5f)], 0, false, null, null);
                }
            }
        }
        return [.. Distinct(found).OrderBy(c => c.Cost).Take(MostPerCar)];
    }

    private IEnumerable<Vector2> PushTargets()
    {
        var boxes = layout.Boxes;
        for (var i = 0; i < boxes.Count; i++)
        {
            yield return boxes[i].Center;
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Vector2.Distance(boxes[i].Center, boxes[j].Center) < 2.2f)
                    yield return (boxes[i].Center + boxes[j].Center) / 2f;
            }
        }
    }

    // The bulldozer, with no boxes to miss, only has to miss the obstacles.
    private void Keep(List<PathCandidate> found, int carNo, List<Vector2> path, int loops, bool detour, LevelDataBay? bay, BoxTimeline? boxes)
    {
        var start = Level.Cars[carNo - 1];
        path[0] = start;
        var drive = DriveModel.Drive(path, start, bay, tuning, frameTime);
        if (bay is not null && !drive.Parks)
            return;
        var clearance = SpaceTimeCheck.ClearanceToStatics(drive, layout.Obstacles);
        if (clearance <= 0.05f || (boxes is not null && !SpaceTimeCheck.MissesBoxes(drive, boxes)))
            return;
        found.Add(new PathCandidate(carNo, [.. path.Select(Round)], drive, loops, detour, clearance));
    }

    // Two candidates whose drives end within a frame or two of each other on much the same line are one.
    private static IEnumerable<PathCandidate> Distinct(List<PathCandidate> found)
    {
        var kept = new List<PathCandidate>();
        foreach (var candidate in found.OrderBy(c => c.Cost))
        {
            if (!kept.Exists(k => Alike(k.Drive, candidate.Drive)))
                kept.Add(candidate);
        }
        return kept;
    }

    private static bool Alike(Trajectory a, Trajectory b)
    {
        if (Math.Abs(a.Frames - b.Frames) > 3)
            return false;
        for (var frame = 0; frame < a.Frames; frame += 15)
        {
            if (Vector2.Distance(a.Position(frame), b.Position(frame)) > 0.4f)
                return false;
        }
        return true;
    }

    private static IEnumerable<Vector2> ViaPoints()
    {
        for (var x = -9f; x <= 9f; x += 2.25f)
        {
            for (var z = -4.5f; z <= 4.6f; z += 1.5f)
                yield return new Vector2(x, z);
        }
    }

    // Circles drawn where the path has left the car, turning to one side and back onto the line.
    private static List<Vector2>? WithLoops(IReadOnlyList<Vector2> path, Vector2 start, int loops, float side)
    {
        var dense = Parkline.Game.Verification.SolutionReplay.Densify(path, 0.25f).ToList();
        var at = dense.FindIndex(p => Vector2.Distance(p, start) >= LoopAfter);
        if (at < 1)
            return null;
        var from = dense[at];
        var direction = Vector2.Normalize(from - dense[at - 1]);
        var normal = new Vector2(-direction.Y, direction.X) * side;
        var centre = from + normal * LoopRadius;
        var result = dense.Take(at + 1).ToList();
        for (var k = 1; k <= LoopPoints * loops; k++)
            result.Add(centre + Rotate(from - centre, side * k * 2f * MathF.PI / LoopPoints));
        result.AddRange(dense.Skip(at + 1));
        return Simplify(result);
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    // Drops the points a straight stretch does not need, so the stored path stays short to read.
    private static List<Vector2> Simplify(List<Vector2> dense)
    {
        var kept = new List<Vector2> { dense[0] };
        for (var i = 1; i < dense.Count - 1; i++)
        {
            var before = Vector2.Normalize(dense[i] - kept[^1]);
            var after = Vector2.Normalize(dense[i + 1] - dense[i]);
            if (Vector2.Dot(before, after) < 0.999f)
                kept.Add(dense[i]);
        }
        kept.Add(dense[^1]);
        return kept;
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
}
