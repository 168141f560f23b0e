/*
 * Adds synthesised drum hits to a track at a given time in seconds. Kick is a falling sine, while
 * Clap, Hat and Cymbal shape seeded noise with a filter, the last two through the shared Noisy.
 * Hits keep no state between calls, so the same arguments give the same samples, which lets
 * MusicLoop render a hit once and reuse it.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Drum hits. Each takes a seed so a groove can vary its noise hit by hit and still come out the same every time.</summary>
internal static class Drums
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(Track t, double at, float amp)
    {
        var s0 = Track.Samples(at);
        var n = Track.Samples(0.4);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (double)i / Track.Rate;
            // The pitch drops from 158 Hz towards 48 Hz with a 28 ms time constant, giving the
            // thump its punch.
            var f = 48 + 110 * Math.Exp(-time / 0.028);
            // The 40-sample ramp starts the hit from zero, avoiding a click.
            var env = Math.Exp(-time / 0.16) * Math.Min(1, i / 40.0);
            t.Add(s0 + i, (float)(amp * env * Osc.Sine(phase)));
            phase += f / Track.Rate;
        }
    }

    /// <summary>A hand clap: three quick bursts of band-passed noise and a short ring.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clap(Track t, double at, float amp, uint seed)
    {
        var noise = new Noise(seed);
        var bp = Biquad.BandPass(1500, 0.8);
        var s0 = Track.Samples(at);
        var n = Track.Samples(0.35);
        var burstLength = Track.Samples(0.0075);
        var burstStep = (float)Math.Exp(-1 / (0.002 * Track.Rate));
        var ringStep = (float)Math.Exp(-1 / (0.065 * Track.Rate));
        var ringStart = Track.Samples(0.015);
        float burst = 0, ring = 0.8f;
        for (var i = 0; i < n; i++)
        {
            // The burst restarts at 1 at 0, 7.5 and 15 ms; between restarts it decays with a 2 ms
            // time constant to about 0.02, so the three are heard apart.
            burst = i < 3 * burstLength && i % burstLength == 0 ? 1 : burst * burstStep;
            if (i > ringStart)
                ring *= ringStep;
            // The ring joins at about the time of the third burst and holds at 0.8 until then, so
            // its decay is counted from there.
            var env = burst + (i > ringStart ? ring : 0);
            t.Add(s0 + i, amp * env * bp.Process(noise.Next()));
        }

        // Only the first Wood partial is used, adding a plain 190 Hz knock under the noise.
        Voices.Strike(t, at, 190, amp * 0.35f, 0.04, Timbres.Wood[..1]);
    }

    public static void Hat(Track t, double at, float amp, uint seed) => Noisy(t, at, amp, 0.018, seed, Biquad.HighPass(7500, 0.7));

    /// <summary>A soft splash: high-passed noise ringing down.</summary>
    public static void Cymbal(Track t, double at, float amp, double tau, uint seed) => Noisy(t, at, amp, tau, seed, Biquad.HighPass(6000, 0.6));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Noisy(Track t, double at, float amp, double tau, uint seed, Biquad filter)
    {
        var noise = new Noise(seed);
        var s0 = Track.Samples(at);
        // After 6.9 time constants the envelope is near 0.001, so stopping is inaudible. A hat
        // lasts about 0.124 s, within the 0.13 s MusicLoop allots; a longer tau needs a longer
        // note there.
        var n = Track.Samples(tau * 6.9);
        var r = (float)Math.Exp(-1 / (tau * Track.Rate));
        var env = amp;
        for (var i = 0; i < n; i++)
        {
            t.Add(s0 + i, env * filter.Process(noise.Next()));
            env *= r;
        }
    }
}
