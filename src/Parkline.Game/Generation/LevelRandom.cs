namespace Parkline.Game.Generation;

/// <summary>
/// The generator's own random numbers: SplitMix64 on integers only, so a seed gives the same stream on
/// every machine and runtime (System.Random's algorithm is not promised to stay).
/// </summary>
public sealed class LevelRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A stream for one purpose of one level: the same (seed, parts) always give the same stream.</summary>
    public static LevelRandom For(long seed, params ReadOnlySpan<int> parts)
    {
        var mixed = Mix((ulong)seed);
        foreach (var part in parts)
            mixed = Mix(mixed ^ (uint)part);
        return new LevelRandom(mixed);
    }

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Mix(state);
    }

    /// <summary>A whole number from 0 to <paramref name="bound"/> - 1.</summary>
    public int Below(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bound);
        return (int)((NextBits() >> 16) % (ulong)bound);
    }

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Between(int low, int high) => low + Below(high - low + 1);

    /// <summary>True <paramref name="percent"/> times in a hundred.</summary>
    public bool Chance(int percent) => Below(100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>Shuffles <paramref name="items"/> in place (Fisher-Yates).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Below(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
