using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// One path the solver might draw for a car, with its foreseen drive: <see cref="Loops"/> circles
/// drawn to arrive later, <see cref="Detour"/> when it goes through a chosen point and takes
/// notably longer than the quickest way, <see cref="Clearance"/> the least room it leaves to a fixed obstacle.
/// </summary>
internal sealed record PathCandidate(int CarNo, IReadOnlyList<Vector2> Path, Trajectory Drive, int Loops, bool Detour, float Clearance)
{
    /// <summary>A candidate that draws nothing: the car (a bulldozer) stays where it stands.</summary>
    public bool Stays => Path.Count == 0;

    /// <summary>Cheaper candidates are tried first: short, no delay, no detour, room to spare for an unsteady hand.</summary>
    public float Cost => Drive.Seconds + 3f * Loops + (Detour ? 1f : 0f) + 4f * MathF.Max(0f, RoomWanted - Clearance);

    private const float RoomWanted = 0.5f;
}
