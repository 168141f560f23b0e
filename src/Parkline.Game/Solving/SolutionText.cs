using System.Globalization;
using System.Numerics;
using System.Text;

namespace Parkline.Game.Solving;

/// <summary>Writes paths as a level file's "solution" holds them: one [[x, z], ...] per car.</summary>
public static class SolutionText
{
    public static string Format(IReadOnlyList<IReadOnlyList<Vector2>> solution)
    {
        var text = new StringBuilder("\"solution\": [\n");
        for (var car = 0; car < solution.Count; car++)
        {
            text.Append("  [");
            for (var i = 0; i < solution[car].Count; i++)
            {
                var point = solution[car][i];
                text.Append(i == 0 ? "[" : ", [").Append(Number(point.X)).Append(", ").Append(Number(point.Y)).Append(']');
            }
            text.Append(car < solution.Count - 1 ? "],\n" : "]\n");
        }
        return text.Append(']').ToString();
    }

    // Adding zero turns a rounded -0 into 0, which the file writes without its sign.
    private static string Number(float value) => (MathF.Round(value, 2) + 0f).ToString("0.##", CultureInfo.InvariantCulture);
}
