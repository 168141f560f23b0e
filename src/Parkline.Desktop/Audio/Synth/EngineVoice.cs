using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>A combustion engine's hum: harmonics of the firing rate, a quarter-rate lope for the uneven
/// cylinders, and a little breath of noise, through a low-pass that opens with the load.</summary>
internal sealed class EngineVoice
{
    // Harmonic k is g·sin(kθ + φ) = (g·cos φ)·sin kθ + (g·sin φ)·cos kθ.
    private readonly double[] sinGains;
    private readonly double[] cosGains;
    private Biquad body;
    private double phase;
    private int sinceTune;

    public EngineVoice(int harmonics, uint seed)
    {
        var noise = new Noise(seed);
        sinGains = new double[harmonics];
        cosGains = new double[harmonics];
        for (var k = 0; k < harmonics; k++)
        {
            var offset = 2 * Math.PI * noise.Range(0, 1);
            // A bump around the third to fifth harmonic gives the hum its growl.
            var formant = 1 + 0.8 * Math.Exp(-Math.Pow((k - 3) / 1.8, 2));
            var gain = formant * Math.Pow(k + 1, -0.85);
            sinGains[k] = gain * Math.Cos(offset);
            cosGains[k] = gain * Math.Sin(offset);
        }
    }

    /// <param name="firing">Firing rate in Hz.</param>
    /// <param name="load">0 at idle, 1 at full revs.</param>
    /// <param name="noise">A noise sample for the breath.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(double firing, float load, float noise)
    {
        if (sinceTune-- <= 0)
        {
            body.SetLowPass(420 + 1100 * load, 0.9);
            sinceTune = 64;
        }

        double sin = Osc.Sine(phase), cos = Osc.Sine(phase + 0.25), twoCos = 2 * cos;
        double sinPrev = 0, cosPrev = 1, sum = 0;
        var count = Math.Min(sinGains.Length, (int)(Track.Rate * 0.45 / firing));
        for (var k = 0; k < count; k++)
        {
            sum += sinGains[k] * sin + cosGains[k] * cos;
            (sinPrev, sin) = (sin, twoCos * sin - sinPrev);
            (cosPrev, cos) = (cos, twoCos * cos - cosPrev);
        }

        var lope = 1 + 0.18 * Osc.Sine(phase * 0.25);
        phase += firing / Track.Rate;
        return body.Process((float)(sum * lope * 0.2) + noise * (0.25f + 0.4f * load));
    }
}
