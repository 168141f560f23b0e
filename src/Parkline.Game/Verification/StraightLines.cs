using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Verification;

/// <summary>
/// The paths a player draws who has not looked for the puzzle: each parking car straight to its bay.
/// Two aims, since a hand stops either on the bay's middle or near its back; the bulldozer has no
/// bay and stays where it stands.
/// </summary>
internal static class StraightLines
{
    /// <summary>How far past the middle, toward the back of the bay, the deeper aim ends.</summary>
    public const float DeepAim = 0.9f;

    public static IEnumerable<IReadOnlyList<IReadOnlyList<Vector2>>> Attempts(LevelData level)
    {
        yield return Toward(level, 0f);
        yield return Toward(level, DeepAim);
    }

    private static IReadOnlyList<Vector2>[] Toward(LevelData level, float depth)
    {
        var paths = new IReadOnlyList<Vector2>[level.Cars.Count];
        for (var carNo = 1; carNo <= level.Cars.Count; carNo++)
        {
            var bay = level.BayOf(carNo);
            paths[carNo - 1] = bay is null ? [] : [level.Cars[carNo - 1], Aim(bay, depth)];
        }
        return paths;
    }

    // A bay's mouth faces its local +z; deeper in is local -z turned by the heading.
    private static Vector2 Aim(LevelDataBay bay, float depth)
    {
        var radians = bay.Heading * MathF.PI / 180f;
        return new Vector2(bay.X, bay.Z) - depth * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }
}
