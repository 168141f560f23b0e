using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Final gain staging and conversion to 16-bit PCM.</summary>
internal static class Master
{
    private const float PeakCeiling = 0.89f;
    private const int Window = 2048;

    /// <summary>Scales the mix so its loudest 46 ms Window has <paramref name="loudness"/> RMS,
    /// unless that would lift the peak over the ceiling; one-shots end on a short fade.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SynthClip Finish(string name, Track track, float loudness)
    {
        var data = track.Data;
        var peak = 0f;
        foreach (var v in data)
            peak = Math.Max(peak, Math.Abs(v));
        var loudest = LoudestWindowRms(data);
        var gain = loudest > 0 ? Math.Min(loudness / loudest, PeakCeiling / peak) : 0;
        if (!track.Loops)
        {
            var fade = Math.Min(data.Length, Track.Samples(0.004));
            for (var i = 0; i < fade; i++)
                data[data.Length - 1 - i] *= (float)i / fade;
        }

        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
            pcm[i] = (short)Math.Round(data[i] * gain * short.MaxValue);
        return new SynthClip(name, pcm, track.Loops);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float LoudestWindowRms(float[] data)
    {
        double best = 0;
        for (var start = 0; start < data.Length; start += Window / 2)
        {
            var end = Math.Min(data.Length, start + Window);
            double sum = 0;
            for (var i = start; i < end; i++)
                sum += data[i] * data[i];
            best = Math.Max(best, sum / Window);
        }

        return (float)Math.Sqrt(best);
    }
}
