using System.Numerics;

namespace Parkline.Game.Generation;

/// <summary>
/// A circle driven on the spot to arrive later: it leaves the line going on in the car's direction (up
/// the screen), swings to one side and comes back to where it began. Its points come from a fixed table,
/// not from sine and cosine, so the files are the same on every machine.
/// </summary>
internal static class DelayLoop
{
    public const float Radius = 1.0f;

    // cos and sin of 180, 144, 108, ... -144 degrees: round the circle from its leftmost point.
    private static readonly Vector2[] Circle =
    [
        new(-0.809017f, 0.587785f), new(-0.309017f, 0.951057f), new(0.309017f, 0.951057f), new(0.809017f, 0.587785f),
        new(1f, 0f), new(0.809017f, -0.587785f), new(0.309017f, -0.951057f), new(-0.309017f, -0.951057f),
        new(-0.809017f, -0.587785f), new(-1f, 0f),
    ];

    /// <summary>The loop's points after <paramref name="from"/>, swinging to +x when <paramref name="side"/> is 1, to -x when -1.</summary>
    public static IEnumerable<Vector2> From(Vector2 from, int side)
    {
        var centre = from + new Vector2(side * Radius, 0f);
        foreach (var unit in Circle)
            yield return centre + new Vector2(side * unit.X * Radius, -unit.Y * Radius);
    }

    /// <summary>The loop's far point, where a coin rewards the longer way.</summary>
    public static Vector2 FarPoint(Vector2 from, int side) => from + new Vector2(side * 2f * Radius, 0f);
}
