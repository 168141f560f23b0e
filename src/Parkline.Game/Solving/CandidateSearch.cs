/*
 * Enumerates sets lazily, so combinations are built and checked only as the caller asks for them.
 * PlausibleSets raises the total rank step by step, and WithRankSum shares that total out among
 * the cars by recursion, filling one common array. Fits tests a candidate against the cars chosen
 * before it, so a clash cuts off every set with that beginning.
 */
namespace Parkline.Game.Solving;

/// <summary>
/// Walks the sets of candidates, one per car, cheapest first (by the sum of their ranks in each car's
/// list), and yields only those whose drives pass the space-time check; pairs are checked once.
/// </summary>
internal sealed class CandidateSearch(IReadOnlyList<List<PathCandidate>> perCar)
{
    private readonly Dictionary<(PathCandidate, PathCandidate), bool> pairs = new(ReferencePairs.Instance);

    /// <summary>Sets thrown out by the space-time check so far.</summary>
    public int Pruned { get; private set; }

    public IEnumerable<PathCandidate[]> PlausibleSets()
    {
        if (perCar.Any(list => list.Count == 0))
            yield break;
        var chosen = new PathCandidate[perCar.Count];
        // With lists of 3 and 2 candidates the largest sum is 2 + 1 = 3; sum 1 tries ranks (0, 1),
        // then (1, 0).
        var mostRanks = perCar.Sum(list => list.Count - 1);
        for (var sum = 0; sum <= mostRanks; sum++)
        {
            foreach (var set in WithRankSum(chosen, 0, sum))
                yield return set;
        }
    }

    private IEnumerable<PathCandidate[]> WithRankSum(PathCandidate[] chosen, int car, int left)
    {
        var list = perCar[car];
        // The last car must take up the whole remainder, so a combination of ranks comes up under
        // one sum only.
        if (car == perCar.Count - 1)
        {
            if (left < list.Count && Fits(chosen, car, list[left]))
            {
                chosen[car] = list[left];
                // The search goes on overwriting the shared array, so the caller gets a copy.
                yield return (PathCandidate[])chosen.Clone();
            }
            yield break;
        }
        for (var rank = 0; rank <= left && rank < list.Count; rank++)
        {
            if (!Fits(chosen, car, list[rank]))
                continue;
            chosen[car] = list[rank];
            foreach (var set in WithRankSum(chosen, car + 1, left - rank))
                yield return set;
        }
    }

    private bool Fits(PathCandidate[] chosen, int car, PathCandidate candidate)
    {
        for (var before = 0; before < car; before++)
        {
            var key = (chosen[before], candidate);
            if (!pairs.TryGetValue(key, out var fits))
            {
                fits = SpaceTimeCheck.Compatible(chosen[before], candidate);
                pairs[key] = fits;
            }
            if (!fits)
            {
                // Counts refusals, cached verdicts included; refusing an earlier car's candidate
                // counts once, however many full sets it rules out.
                Pruned++;
                return false;
            }
        }
        return true;
    }

    private sealed class ReferencePairs : IEqualityComparer<(PathCandidate, PathCandidate)>
    {
        public static readonly ReferencePairs Instance = new();

        public bool Equals((PathCandidate, PathCandidate) x, (PathCandidate, PathCandidate) y) =>
            ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((PathCandidate, PathCandidate) pair) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item2));
    }
}
