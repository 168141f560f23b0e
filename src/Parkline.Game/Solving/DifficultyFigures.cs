namespace Parkline.Game.Solving;

/// <summary>
/// What the solver needed for a level: the cars that park, the pairs of cars whose paths cross at
/// different moments, the delays (loops and detours), the least room a path left to a fixed
/// obstacle, whether the bulldozer had to move, how many sets of paths it replayed, and how many of
/// the unsteady hands still completed the level.
/// </summary>
public sealed record DifficultyFigures(
    int Cars,
    int CrossingsInTime,
    int Delays,
    float NarrowestGap,
    bool BulldozerNeeded,
    int CandidatesTried,
    int HandsCompleted,
    int Hands)
{
    /// <summary>1 (easy) to 5 (hardest).</summary>
    public int Rating => DifficultyRating.Of(this);

    /// <summary>The score the rating is cut from: it orders levels within one rating too.</summary>
    public float Score => DifficultyRating.Score(this);
}
