/*
 * Adds single notes to a track the caller owns, so notes can overlap and build up a sound. Strike
 * renders each partial in its own pass as a decaying rotation, which needs no sine call per
 * sample. Tone makes one pass over the note, following an envelope and summing harmonics through
 * Harmonics, with their weights refreshed by BlockGains. Both leave out frequencies from 0.45 of
 * the sample rate up, since those near or above half the rate would alias.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Note renderers: struck (additive partials ringing down) and held (harmonic tone with an envelope).</summary>
internal static class Voices
{
    private const double Tau60 = 6.9; // e^-6.9 is -60 dB
    /// <summary>
    /// Vibrato depth, harmonic count and brightness are recomputed once per this many samples,
    /// which keeps the power calls out of most samples.
    /// </summary>
    private const int ControlBlock = 32;

    /// <summary>
    /// The decay time tau is the time to fall to 1/e, scaled per partial; start, tau and attack are
    /// in seconds.
    /// </summary>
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
            // A partial of gain 1 rings for 6.9 time constants, one of gain 0.1 for about 4.6, and
            // one of gain 0.001 or less for none.
            var tauK = tau * p.DecayScale;
            // Ring until 60 dB under the note, not under the partial: quiet partials stop sooner.
            var n = (int)(tauK * Math.Max(0, Tau60 + Math.Log(p.Gain)) * Track.Rate);
            var w = 2 * Math.PI * f / Track.Rate;
            var r = Math.Exp(-1 / (tauK * Track.Rate));
            // (x, y) turns by w and shrinks by r each sample, so y is a decaying sine that starts
            // at zero.
            double c = r * Math.Cos(w), s = r * Math.Sin(w), x = 1, y = 0;
            var gain = amp * p.Gain;
            for (var i = 0; i < n; i++)
            {
                var a = i < attackN ? (float)i / attackN : 1f;
                track.Add(s0 + i, gain * a * (float)y);
                // Held aside because the new y still needs the old x.
                var nx = x * c - y * s;
                y = x * s + y * c;
                x = nx;
            }
        }
    }

    /// <summary>
    /// Envelope: linear attack, exponential decay towards Sustain until the held time ends, then a
    /// release from whatever level was reached. The harmonic weights live on the stack, so
    /// Harmonics must stay small.
    /// </summary>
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
        // Falls by 60 dB over exactly the release time, so the note is near silence when the loop
        // ends.
        var releaseStep = Math.Exp(-Tau60 / (shape.Release * Track.Rate));
        // Spreads the glide evenly in pitch over the held samples: a Glide of 2 ends an octave up.
        // The Max guards against a zero duration.
        var glidePerSample = Math.Pow(shape.Glide, 1.0 / Math.Max(1, held));
        Span<double> blockGains = stackalloc double[gains.Length];
        var vibStep = shape.VibratoRate / Track.Rate;
        double phase = 0, vibPhase = 0, f = freq, env = 0, fall = 1, vibDepth = 0;
        var count = 0;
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
                // Vibrato is in semitones, turned into a fraction of the frequency: 0.5 gives
                // about 0.029. It fades in over 0.2 s after the delay.
                vibDepth = shape.Vibrato * Math.Clamp(((double)i / Track.Rate - shape.VibratoDelay) / 0.2, 0, 1) * Math.Log(2) / 12;
                // Counted at the top of the vibrato swing: at 44100 samples a second, a steady
                // 1000 Hz note keeps at most 19 harmonics.
                count = Math.Min(gains.Length, (int)(Track.Rate * 0.45 / (f * (1 + vibDepth))));
                BlockGains(gains, shape.Brightness > 0 ? Math.Pow(env, shape.Brightness) : 1, blockGains);
            }

            var fNow = vibDepth > 0 ? f * (1 + vibDepth * Osc.Sine(vibPhase)) : f;
            track.Add(s0 + i, (float)(amp * env * Harmonics(phase, blockGains[..count])));
            phase += fNow * (1.0 / Track.Rate);
            vibPhase += vibStep;
            if (i < held)
                f *= glidePerSample;
        }
    }

    /// <summary>Harmonic k's gain for this block: the upper ones fade as bright falls below 1.</summary>
    private static void BlockGains(ReadOnlySpan<double> gains, double bright, Span<double> into)
    {
        // The fundamental keeps its full gain; with bright at 0.5 the second harmonic is halved
        // and the third quartered.
        var b = 1.0;
        for (var k = 0; k < gains.Length; k++)
        {
            into[k] = gains[k] * b;
            b *= bright;
        }
    }

    /// <summary>Sum of sin(k·θ)·gain[k-1], by the Chebyshev recurrence from one sine and one cosine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Harmonics(double phase, ReadOnlySpan<double> gains)
    {
        // Phase is in turns, so a quarter turn ahead gives the cosine. Starting from sin 0 and sin
        // θ, the first step yields 2·cos θ·sin θ, which is sin 2θ.
        double prev = 0, cur = Osc.Sine(phase), twoCos = 2 * Osc.Sine(phase + 0.25), sum = 0;
        foreach (var g in gains)
        {
            sum += g * cur;
            var next = twoCos * cur - prev;
            prev = cur;
            cur = next;
        }

        return sum;
    }
}
