namespace Parkline.Desktop.Tests.Support;

/// <summary>A recording cut into 50 ms windows, each with its RMS level, for judging what a listener heard when.</summary>
internal sealed class Loudness
{
    public const double WindowSeconds = 0.05;
    private const int Window = (int)(NullSinkServer.Rate * WindowSeconds);
    // Quieter than this is silence: the sink's own floor is exact zeros.
    public const double Silence = 40;

    private readonly double[] levels;

    public Loudness(short[] samples)
    {
        Samples = samples;
        levels = new double[samples.Length / Window];
        for (var w = 0; w < levels.Length; w++)
        {
            double sum = 0;
            for (var i = w * Window; i < (w + 1) * Window; i++)
                sum += (double)samples[i] * samples[i];
            levels[w] = Math.Sqrt(sum / Window);
        }
    }

    public short[] Samples { get; }

    /// <summary>The largest sample's size: 32767 or more is the clip at full scale.</summary>
    public int Peak => Samples.Length == 0 ? 0 : Samples.Max(s => Math.Abs((int)s));

    /// <summary>The time of the first window louder than silence, or null when all is silent.</summary>
    public double? Onset
    {
        get
        {
            var first = Array.FindIndex(levels, level => level > Silence);
            return first < 0 ? null : first * WindowSeconds;
        }
    }

    /// <summary>The levels of the windows from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public double[] Between(double from, double to)
    {
        var start = Math.Clamp((int)(from / WindowSeconds), 0, levels.Length);
        var end = Math.Clamp((int)(to / WindowSeconds), start, levels.Length);
        return levels[start..end];
    }

    /// <summary>The start of the first stretch of silence <paramref name="seconds"/> long from <paramref name="from"/> on, or null.</summary>
    public double? FirstSilence(double from, double seconds)
    {
        var length = (int)Math.Ceiling(seconds / WindowSeconds);
        var run = 0;
        for (var w = Math.Max(0, (int)(from / WindowSeconds)); w < levels.Length; w++)
        {
            run = levels[w] < Silence ? run + 1 : 0;
            if (run == length)
                return (w - length + 1) * WindowSeconds;
        }
        return null;
    }

    public static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
