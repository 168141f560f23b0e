namespace Parkline.Game.Content;

/// <summary>
/// A painted bay for car <see cref="CarNo"/> (1 yellow, 2 green, 3 red, 4 blue). Heading in degrees:
/// 0 puts the mouth toward +z, so a car drives in going -z; positive turns left seen from above.
/// </summary>
public sealed record LevelDataBay(int CarNo, float X, float Z, float Heading)
{
    /// <summary>Colour names as level files write them, by car number - 1.</summary>
    public static readonly IReadOnlyList<string> ColorNames = ["yellow", "green", "red", "blue"];

    public const float Width = 1.7f;
    public const float Length = 2.9f;

    public string ColorName => ColorNames[CarNo - 1];
}
