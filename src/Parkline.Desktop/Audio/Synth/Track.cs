using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>A float mixing buffer. A looping track wraps writes past its end onto its start,
/// so a note's tail rings on into the next pass and the loop joins without a seam.</summary>
internal sealed class Track
{
    public const int Rate = SynthClip.SampleRate;

    public Track(double seconds, bool loops = false)
        : this(Samples(seconds), loops)
    {
    }

    public Track(int length, bool loops)
    {
        Data = new float[length];
        Loops = loops;
    }

    public float[] Data { get; }

    public bool Loops { get; }

    public int Length => Data.Length;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Data.Length)
            Data[index] += value;
        else if (Loops)
            Data[(index % Data.Length + Data.Length) % Data.Length] += value;
    }

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/>, starting at <paramref name="offset"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(Track source, int offset, float gain)
    {
        var src = source.Data;
        var i = Loops ? 0 : Math.Max(0, -offset);
        while (i < src.Length)
        {
            var dst = offset + i;
            if (Loops)
                dst = (dst % Data.Length + Data.Length) % Data.Length;
            else if (dst >= Data.Length)
                break;
            var run = Math.Min(src.Length - i, Data.Length - dst);
            var to = Data.AsSpan(dst, run);
            var from = src.AsSpan(i, run);
            var wide = MemoryMarshal.Cast<float, Vector<float>>(to);
            var fromWide = MemoryMarshal.Cast<float, Vector<float>>(from);
            var g = new Vector<float>(gain);
            for (var j = 0; j < wide.Length; j++)
                wide[j] += fromWide[j] * g;
            for (var j = wide.Length * Vector<float>.Count; j < run; j++)
                to[j] += from[j] * gain;
            i += run;
        }
    }
}
