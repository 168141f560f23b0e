using System.Globalization;

namespace Parkline.Game.Traffic;

/// <summary>
/// The decimal text of small counts, made once, so that a label refreshed while the run goes on
/// (the score at every arrival, the diamonds at every pickup) allocates nothing.
/// </summary>
public static class NumberLabels
{
    public const int Cached = 1000;

    private static readonly string[] Texts = Enumerable.Range(0, Cached).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => value >= 0 && value < Cached ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
