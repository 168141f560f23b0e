using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The colour of each car, its line and its bay: 1 yellow, 2 green, 3 red, 4 blue.</summary>
internal static class ParkingColors
{
    public static Color Of(int carNo) => carNo switch
    {
        1 => Color.FromBytes(255, 206, 40),
        2 => Color.FromBytes(70, 200, 90),
        3 => Color.FromBytes(235, 64, 58),
        _ => Color.FromBytes(50, 120, 240),
    };
}
