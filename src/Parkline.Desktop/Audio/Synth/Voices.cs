using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Note renderers: struck (additive partials ringing down) and held (harmonic tone with an envelope).</summary>
internal static class Voices
{
    private const double Tau60 = 6.9; // e^-6.9 is -60 dB
    private const int ControlBlock = 32;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Strike(Track track, double start, double freq, float amp, double tau, ReadOnlySpan<Partial> partials, double attack = 0.002)
    {
        var s0 = Track.Samples(start);
        var attackN = Math.Max(1, Track.Samples(attack));
        foreach (var p in partials)
        {
            var f = freq * p.Ratio;
            if (f >= Track.Rate * 0.45)
                continue;
            var tauK = tau * p.DecayScale;
            // Ring until 60 dB under the note, not under the partial: quiet partials stop sooner.
            var n = (int)(tauK * Math.Max(0, Tau60 + Math.Log(p.Gain)) * Track.Rate);
            var w = 2 * Math.PI * f / Track.Rate;
            var r = Math.Exp(-1 / (tauK * Track.Rate));
            double c = r * Math.Cos(w), s = r * Math.Sin(w), x = 1, y = 0;
            var gain = amp * p.Gain;
            for (var i = 0; i < n; i++)
            {
                var a = i < attackN ? (float)i / attackN : 1f;
                track.Add(s0 + i, gain * a * (float)y);
                var nx = x * c - y * s;
                y = x * s + y * c;
                x = nx;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(Track track, double start, double freq, double duration, float amp, in ToneShape shape)
    {
        var s0 = Track.Samples(start);
        var held = Track.Samples(duration);
        var total = held + Track.Samples(shape.Release);
        Span<double> gains = stackalloc double[shape.Harmonics];
        for (var k = 0; k < gains.Length; k++)
            gains[k] = Math.Pow(k + 1, -shape.Rolloff);
        var attackN = Math.Max(1, Track.Samples(shape.Attack));
        var decayStep = Math.Exp(-1 / (shape.Decay * Track.Rate));
        var releaseStep = Math.Exp(-Tau60 / (shape.Release * Track.Rate));
        var glidePerSample = Math.Pow(shape.Glide, 1.0 / Math.Max(1, held));
        double phase = 0, vibPhase = 0, f = freq, env = 0, fall = 1, bright = 1, vibDepth = 0;
        for (var i = 0; i < total; i++)
        {
            if (i < attackN)
            {
                env = (double)i / attackN;
            }
            else if (i < held)
            {
                env = shape.Sustain + (1 - shape.Sustain) * fall;
                fall *= decayStep;
            }
            else
            {
                env *= releaseStep;
            }

            if (i % ControlBlock == 0)
            {
                var t = (double)i / Track.Rate;
                bright = shape.Brightness > 0 ? Math.Pow(env, shape.Brightness) : 1;
                vibDepth = shape.Vibrato * Math.Clamp((t - shape.VibratoDelay) / 0.2, 0, 1) * Math.Log(2) / 12;
            }

            var fNow = f * (1 + vibDepth * Osc.Sine(vibPhase));
            track.Add(s0 + i, (float)(amp * env * Harmonics(phase, gains, bright, fNow)));
            phase += fNow / Track.Rate;
            vibPhase += shape.VibratoRate / Track.Rate;
            if (i < held)
                f *= glidePerSample;
        }
    }

    /// <summary>Sum of sin(k·θ)·gain·bright^(k-1) up to the band limit, by the Chebyshev recurrence from one sine and one cosine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Harmonics(double phase, ReadOnlySpan<double> gains, double bright, double freq)
    {
        double prev = 0, cur = Osc.Sine(phase), twoCos = 2 * Osc.Sine(phase + 0.25), sum = 0, b = 1;
        var count = Math.Min(gains.Length, (int)(Track.Rate * 0.45 / freq));
        for (var k = 0; k < count; k++)
        {
            sum += gains[k] * b * cur;
            b *= bright;
            var next = twoCos * cur - prev;
            prev = cur;
            cur = next;
        }

        return sum;
    }
}
