using System.Numerics;

namespace Parkline.Game;

/// <summary>What the parking set needs of one level: where things stand, in ground coordinates (x, z).</summary>
internal sealed record LevelPlan(
    string Source,
    int CarsParkingCounter,
    int Bulldozer,
    IReadOnlyList<Vector2> Cars,
    IReadOnlyList<LevelPlan.Bay> Bays,
    IReadOnlyList<LevelPlan.Obstacle> Obstacles,
    IReadOnlyList<Vector2> Coins,
    IReadOnlyList<Vector2> Keys,
    IReadOnlyList<LevelPlan.Placement> MagicBoxes,
    IReadOnlyList<IReadOnlyList<Vector2>> Solution)
{
    public readonly record struct Bay(int CarNo, float X, float Z, float Heading);

    public readonly record struct Obstacle(string Kind, float X, float Z, float Heading, float Length);

    public readonly record struct Placement(float X, float Z, float Heading);
}
