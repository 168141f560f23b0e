/*
 * Filters one sample at a time from five coefficients and four remembered samples. The public
 * setters get their angle from Prepare and pass raw coefficients to Set, which leaves the memory
 * alone, so a running filter can be retuned, as EngineVoice does. Being a struct, a copy carries
 * its own memory and runs on separately.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>A second-order filter (the usual cookbook forms), direct form I.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(double freq, double q)
    {
        var f = default(Biquad);
        f.SetLowPass(freq, q);
        return f;
    }

    public static Biquad HighPass(double freq, double q)
    {
        var f = default(Biquad);
        f.SetHighPass(freq, q);
        return f;
    }

    public static Biquad BandPass(double freq, double q)
    {
        var f = default(Biquad);
        f.SetBandPass(freq, q);
        return f;
    }

    public void SetLowPass(double freq, double q)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double freq, double q)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(double freq, double q)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older samples move back before the new one is stored; the other order would put x into
        // both x1 and x2.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double freq, double q)
    {
        // The clamp holds w at or below 0.9π, short of π, where the sine and with it alpha would
        // fall to zero.
        var w = 2 * Math.PI * Math.Clamp(freq, 10, Track.Rate * 0.45) / Track.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the leading feedback coefficient 1, which is why Process has no
        // term for it.
        b0 = (float)(nb0 / na0);
        b1 = (float)(nb1 / na0);
        b2 = (float)(nb2 / na0);
        a1 = (float)(na1 / na0);
        a2 = (float)(na2 / na0);
    }
}
