using System.Globalization;

namespace Parkline.Game.Shell;

/// <summary>The labels "0%" to "100%" made once: a control stepped during play writes no new string.</summary>
public static class Percent
{
    private static readonly string[] Labels =
        [.. Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%")];

    public static string Label(int percent) => Labels[Math.Clamp(percent, 0, 100)];
}
