using System.Numerics;

namespace Parkline.Game.Content;

/// <summary>
/// One parking level as its file describes it. Ground points are (x, z) in a <see cref="Vector2"/>:
/// X is x, Y is z (toward the camera). Cars are listed in car order (car 1 first).
/// </summary>
public sealed record LevelData(
    string Source,
    string Name,
    int CarsParkingCounter,
    int Bulldozer,
    IReadOnlyList<Vector2> Cars,
    IReadOnlyList<LevelDataBay> Bays,
    IReadOnlyList<LevelDataObstacle> Obstacles,
    IReadOnlyList<Vector2> Coins,
    IReadOnlyList<Vector2> Keys,
    IReadOnlyList<LevelDataPlacement> MagicBoxes,
    IReadOnlyList<IReadOnlyList<Vector2>> Solution)
{
    /// <summary>How this level's cars drive differently from the vehicles' own tuning.</summary>
    public DrivingChanges Driving { get; init; } = DrivingChanges.None;

    /// <summary>Half extents of the area a level may use, around the origin.</summary>
    public static readonly Vector2 PlayAreaHalf = new(11f, 6.2f);

    /// <summary>Cars that drive into a bay: all but the bulldozer.</summary>
    public IEnumerable<int> ParkingCars()
    {
        for (var carNo = 1; carNo <= Cars.Count; carNo++)
        {
            if (carNo != Bulldozer)
                yield return carNo;
        }
    }

    public LevelDataBay? BayOf(int carNo)
    {
        foreach (var bay in Bays)
        {
            if (bay.CarNo == carNo)
                return bay;
        }
        return null;
    }
}
