/*
 * Lists colour and pattern choices for the lot and its surroundings, all made through Surface.
 */
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The candidate looks of the lot's surface and of its surrounding road, four each.</summary>
internal static class SurfaceMaterials
{
    /// <summary>
    /// Builds new materials on each call, so a caller that compares or changes them should keep its
    /// array.
    /// </summary>
    public static Material[] Ground() =>
    [
        Surface("Asphalt grey", 82, 86, 94, "asphalt"),
        Surface("Asphalt blue", 70, 80, 102, "asphalt"),
        Surface("Asphalt warm", 96, 88, 84, "asphalt"),
        Surface("Concrete", 132, 134, 138, "asphalt"),
    ];

    public static Material[] Road() =>
    [
        Surface("Lawn", 104, 170, 84, "grass"),
        Surface("Meadow", 136, 180, 90, "grass"),
        Surface("Paving sand", 206, 188, 150, null),
        Surface("Paving red", 176, 112, 96, null),
    ];

    /// <summary>
    /// A null pattern, as for the paving, leaves only the flat colour.
    /// </summary>
    private static Material Surface(string name, byte r, byte g, byte b, string? pattern) =>
        new(name, Color.FromBytes(r, g, b)) { Pattern = pattern };
}
