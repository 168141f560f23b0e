using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// One path the solver might draw for a car, with its foreseen drive: <see cref="Loops"/> circles
/// drawn to arrive later, <see cref="Detour"/> when it goes through a chosen point rather than the
/// shortest way, <see cref="Clearance"/> the least room it leaves to a fixed obstacle.
/// </summary>
internal sealed record PathCandidate(int CarNo, IReadOnlyList<Vector2> Path, Trajectory Drive, int Loops, bool Detour, float Clearance)
{
    /// <summary>A candidate that draws nothing: the car (a bulldozer) stays where it stands.</summary>
    public bool Stays => Path.Count == 0;

    /// <summary>Cheaper candidates are tried first: short, no delay, no detour.</summary>
    public float Cost => Drive.Seconds + 3f * Loops + (Detour ? 1f : 0f);
}
