namespace Parkline.Game.Parking;

/// <summary>The tags and object names the parking scripts recognise each other by.</summary>
public static class ParkingTags
{
    public const string Plane = "Plane";
    public const string Coin = "Coin";
    public const string Key = "Key";
    public const string Hit = "Hit";
    public const string MagicBox = "MagicBox";
    public const string CrashSound = "Crash";

    /// <summary>The tag that makes car <paramref name="carNo"/> (1 to 4) selectable.</summary>
    public static string CarTag(int carNo) => carNo switch
    {
        1 => "Car1",
        2 => "Car2",
        3 => "Car3",
        4 => "Car4",
        _ => throw new ArgumentOutOfRangeException(nameof(carNo), carNo, "Cars are numbered 1 to 4."),
    };

    /// <summary>The name of car <paramref name="carNo"/>'s body.</summary>
    public static string PlayerName(int carNo) => carNo switch
    {
        1 => "Player 1",
        2 => "Player 2",
        3 => "Player 3",
        4 => "Player 4",
        _ => throw new ArgumentOutOfRangeException(nameof(carNo), carNo, "Cars are numbered 1 to 4."),
    };

    /// <summary>The tag of car <paramref name="carNo"/>'s bay.</summary>
    public static string BayTag(int carNo) => carNo switch
    {
        1 => "ParkingYellow",
        2 => "ParkingGreen",
        3 => "ParkingRed",
        4 => "ParkingBlue",
        _ => throw new ArgumentOutOfRangeException(nameof(carNo), carNo, "Cars are numbered 1 to 4."),
    };

    /// <summary>The car number (1 to 4) a body's name stands for, or 0 when it is no car's.</summary>
    public static int CarNoOfName(string name) => name switch
    {
        "Player 1" => 1,
        "Player 2" => 2,
        "Player 3" => 3,
        "Player 4" => 4,
        _ => 0,
    };
}
