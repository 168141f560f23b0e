using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// What a search found: one path per car (empty for a car left standing) in the order of the
/// level's cars, as a level file's "solution" holds them, with the figures it rates the level by.
/// When <see cref="Found"/> is false the solution is empty and <see cref="Figures"/> null.
/// </summary>
public sealed record SolveResult(
    bool Found,
    IReadOnlyList<IReadOnlyList<Vector2>> Solution,
    DifficultyFigures? Figures,
    int CandidatesTried,
    TimeSpan Elapsed)
{
    /// <summary>The figures' rating, 1 to 5; 0 when nothing was found.</summary>
    public int Rating => Figures?.Rating ?? 0;
}
