/*
 * Builds a 1.8 second one-shot by adding random claps, fourteen sung voices and a whistle into one
 * track, which Master.Finish then scales and converts. A single seeded noise generator goes by
 * reference through Claps and then each Voice, so the voices differ from one another yet the clip
 * repeats exactly. Adding or reordering a draw changes the sounds made after it.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>A small crowd cheering: voices going "woo", hands clapping and one whistle.</summary>
internal static class CrowdSound
{
    private const double ClipLength = 1.8;

    public static SynthClip Cheer()
    {
        var t = new Track(ClipLength);
        var noise = new Noise(71);
        Claps(t, ref noise);
        for (var v = 0; v < 14; v++)
            Voice(t, ref noise);
        Whistle(t);
        return Master.Finish(ClipNames.Cheer, t, 0.16f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Claps(Track t, ref Noise noise)
    {
        const double step = 0.001;
        for (var time = 0.0; time < ClipLength - 0.05; time += step)
        {
            // Expected claps per second: up to 55 over the first 0.15 s, level until 0.5 s, then
            // dying away, to about 20 at 1 s.
            var rate = 55 * Math.Min(1, time / 0.15) * Math.Exp(-Math.Max(0, time - 0.5) / 0.5);
            // One draw per millisecond decides whether a clap starts; at the full rate the chance
            // is 55 × 0.001 = 0.055.
            if (noise.Range(0, 1) >= rate * step)
                continue;
            var bp = Biquad.BandPass(noise.Range(900, 2200), 1.3);
            var amp = noise.Range(0.3f, 1f) * 0.5f;
            var s0 = Track.Samples(time);
            var n = Track.Samples(0.025);
            for (var i = 0; i < n; i++)
                t.Add(s0 + i, amp * (float)Math.Exp(-i / (0.005 * Track.Rate)) * bp.Process(noise.Next()));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Voice(Track t, ref Noise noise)
    {
        // The latest start plus the longest voice is 1.4 s, well inside the clip.
        var start = noise.Range(0, 0.2f);
        var length = noise.Range(0.6f, 1.2f);
        var f0 = noise.Range(190, 380);
        var f1 = Biquad.BandPass(noise.Range(550, 800), 4);
        var f2 = Biquad.BandPass(noise.Range(1000, 1500), 5);
        var s0 = Track.Samples(start);
        var n = Track.Samples(length);
        double phase = 0, jitter = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (double)i / Track.Rate;
            var u = time / length;
            // Heavily smoothed noise makes the pitch wander slowly instead of buzzing.
            jitter += (noise.Next() * 0.03 - jitter) * 0.001;
            // The pitch arches over the voice: an f0 of 200 Hz goes from 170 up to 240 and back,
            // before jitter.
            var f = f0 * (0.85 + 0.35 * Math.Sin(Math.PI * u)) * (1 + jitter);
            var step = f / Track.Rate;
            var x = Osc.Saw(phase, step);
            // Phase is summed step by step because f keeps changing; multiplying f by time would
            // make the pitch wrong.
            phase += step;
            var env = Math.Min(1, time / 0.08) * Math.Min(1, (length - time) / 0.25);
            t.Add(s0 + i, (float)(0.3 * env) * (0.6f * f1.Process(x) + 0.4f * f2.Process(x)));
        }
    }

    private static void Whistle(Track t)
    {
        var shape = new ToneShape { Attack = 0.03, Decay = 0.3, Sustain = 0.8f, Release = 0.08, Harmonics = 1, Vibrato = 0.3, VibratoRate = 6, VibratoDelay = 0.25, Glide = 1.4 };
        Voices.Tone(t, 0.2, 1850, 0.5, 0.1f, shape);
    }
}
