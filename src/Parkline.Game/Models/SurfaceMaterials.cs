/*
 * Makes two sets of four materials through one helper that turns byte colours into a named,
 * patterned material. Each call builds a new array of new materials, so keep the result if the
 * same instances must be reused.
 */
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>The candidate looks of the lot's surface and of the ground around it, four each.</summary>
internal static class SurfaceMaterials
{
    public static Material[] Ground() =>
    [
        Surface("Asphalt night", 70, 76, 88, "asphalt"),
        Surface("Asphalt blue", 70, 80, 102, "asphalt"),
        Surface("Asphalt warm", 92, 86, 84, "asphalt"),
        Surface("Concrete", 118, 122, 128, "asphalt"),
    ];

    /// <summary>
    /// Despite the method's name these are the grass looks; Ground returns the paved ones.
    /// </summary>
    public static Material[] Road() =>
    [
        Surface("Lawn", 110, 190, 80, "grass"),
        Surface("Meadow", 140, 186, 88, "grass"),
        Surface("Park", 84, 156, 92, "grass"),
        Surface("Late summer", 168, 170, 86, "grass"),
    ];

    private static Material Surface(string name, byte r, byte g, byte b, string pattern) =>
        new(name, Color.FromBytes(r, g, b)) { Pattern = pattern };
}
