using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Seeded white noise (xorshift), so every start-up makes the same sounds.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);

    /// <summary>A table of noise to read round and round: a noise bed that repeats exactly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Table(int length, uint seed)
    {
        var noise = new Noise(seed);
        var table = new float[length];
        for (var i = 0; i < length; i++)
            table[i] = noise.Next();
        return table;
    }
}
