/*
 * Turns a phase counted in cycles into a sample, by table lookup for the sine and by formula for
 * the sawtooth. Both drop the whole cycles, so callers own the phase and may let it grow.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Oscillator shapes as functions of phase in cycles.</summary>
internal static class Osc
{
    private const int Size = 4096;
    private static readonly float[] SineTable = BuildSine();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        var x = (phase - Math.Floor(phase)) * Size;
        var i = (int)x;
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (float)(x - i);
    }

    /// <summary>Sawtooth with polyBLEP edges: bright without the aliasing of a naive ramp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    /// <summary>
    /// Correction near the ramp's jump, within one step dt of it. At p = 0 it is -1 and just before
    /// 1 it nears 1, so the corrected saw meets at 0 from both sides.
    /// </summary>
    private static double Blep(double p, double dt)
    {
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1;
        }

        if (p > 1 - dt)
        {
            var t = (p - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }

    private static float[] BuildSine()
    {
        // One extra entry lets Sine read i + 1 when i is 4095.
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
