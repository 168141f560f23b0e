namespace Parkline.Game.Generation;

/// <summary>
/// What a layout of each difficulty is built from, and how many sets the solver may replay before it is
/// passed over: one row a difficulty, 1 (first steps) to 5 (the hardest). The tries are work, not
/// seconds, so the verdict never hangs on the machine's speed. They count towards the rating, so the
/// hardest levels are often the ones it searched long for; an easier layout that needs many is rare, and
/// the next layout is cheaper to try than the rest of such a search.
/// </summary>
internal sealed record DifficultyPlan(
    int MinCars, int MaxCars, int MaxFences, int MaxGates, float MinGate, float MaxGate,
    int MinCrossings, int BulldozerPercent, int PocketPercent, int LanePercent, int SolverTries)
{
    public const int Easiest = 1;
    public const int Hardest = 5;

    private static readonly DifficultyPlan[] Rows =
    [
        new(1, 2, 1, 2, 3.0f, 3.4f, 0, 0, 0, 0, 4),
        new(2, 2, 1, 2, 2.8f, 3.2f, 1, 0, 20, 20, 4),
        new(3, 3, 2, 2, 2.6f, 3.0f, 1, 0, 30, 30, 4),
        new(3, 4, 2, 2, 2.6f, 3.0f, 2, 15, 40, 30, 16),
        new(4, 4, 2, 2, 2.4f, 2.8f, 3, 20, 50, 30, 256),
    ];

    public static DifficultyPlan For(int difficulty) => Rows[Math.Clamp(difficulty, Easiest, Hardest) - 1];
}
