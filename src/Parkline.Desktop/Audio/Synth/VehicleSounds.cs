/*
 * Renders the engine, tyre, crash and traffic sounds into sample tracks, which Master.Finish turns
 * into named clips. The one-shot sounds run a single loop over the samples, in which oscillator
 * phases, filters and seeded noise carry their state forward, so samples must be computed in
 * order. The two looping sounds hand a per-sample function to LoopBed.Render instead. Traffic also
 * renders its cars through PassBy on several threads and mixes them over the bed. Nothing is kept
 * between calls: each method builds its own voices, filters and noise.
 */
using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Engines, tyres and impacts.</summary>
internal static class VehicleSounds
{
    /// <summary>Idle firing rate: 32 Hz and its quarter-rate lope both fit a whole number of times into one second.</summary>
    public const int IdleFiring = 32;

    public static SynthClip EngineIdle()
    {
        var t = new Track(Track.Rate, loops: true);
        var engine = new EngineVoice(24, 7);
        // The noise table is as long as the loop, and the modulo below lets the renderer ask for
        // indexes past the end and still get matching noise.
        var breath = Noise.Table(t.Length, 8);
        var lp = Biquad.LowPass(300, 0.7);
        LoopBed.Render(t, 0.2, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (n) => engine.Next(IdleFiring, 0, lp.Process(breath[n % breath.Length])));
        return Master.Finish(ClipNames.EngineIdle, t, 0.08f);
    }

    /// <summary>
    /// The timeline overlaps two parts: the starter whine runs until 0.68 s and the engine catches
    /// at 0.6 s, so there is no gap between them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SynthClip EngineStart()
    {
        var t = new Track(1.7);
        var noise = new Noise(31);
        var engine = new EngineVoice(24, 7);
        var whine = Biquad.BandPass(700, 1.2);
        var breath = Biquad.LowPass(300, 0.7);
        const double catchAt = 0.6;
        double whinePhase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (double)i / Track.Rate;
            // Filtered on every sample, even before the engine catches, so the low-pass has
            // settled by the time its output is used.
            var n = breath.Process(noise.Next());
            if (time < catchAt + 0.08)
            {
                // The starter motor: a geared whine pulsing with each compression stroke.
                var stroke = Math.Pow(0.5 + 0.5 * Osc.Sine(time * 8), 3);
                // Full until 0.6 s, then down to zero at 0.68 s; the second factor ramps the start
                // in over 30 ms to avoid a click.
                var fade = Math.Clamp((catchAt + 0.08 - time) / 0.08, 0, 1) * Math.Min(1, time / 0.03);
                var whineHz = 150 + 20 * stroke;
                t.Add(i, (float)(fade * (0.35 + 0.65 * stroke)) * 0.5f * whine.Process(Osc.Saw(whinePhase, whineHz / Track.Rate)));
                // The pitch changes with each stroke, so phase is accumulated; computing it as
                // time times frequency would make it jump.
                whinePhase += whineHz / Track.Rate;
            }

            if (time >= catchAt)
            {
                var since = time - catchAt;
                // Revs climb to 1 in 0.22 s, then fall back with a 0.2 s time constant. Firing
                // peaks at 32 + 42 = 74 Hz, and 0.2 s later is near 47 Hz.
                var rev = since < 0.22 ? since / 0.22 : Math.Exp(-(since - 0.22) / 0.2);
                var firing = IdleFiring + 42 * rev;
                // The last 0.25 s fades to zero at 1.7 s, the track's length; change the two
                // together.
                var amp = Math.Min(1, since / 0.03) * Math.Clamp((1.7 - time) / 0.25, 0, 1);
                t.Add(i, (float)amp * engine.Next(firing, (float)rev, n));
            }
        }

        return Master.Finish(ClipNames.EngineStart, t, 0.15f);
    }

    /// <summary>
    /// Each sample draws noise twice, first for the wobble and then for the hiss, so adding or
    /// reordering draws changes the whole sound.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SynthClip Skid()
    {
        var t = new Track(0.75);
        var noise = new Noise(41);
        var hiss = Biquad.BandPass(2600, 3);
        var body = Biquad.BandPass(1200, 1.5);
        double phase = 0, wobble = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (double)i / Track.Rate;
            // Rises in 20 ms, holds until 0.57 s and reaches zero at 0.75 s, the end of the track.
            var env = Math.Min(1, time / 0.02) * Math.Clamp((0.75 - time) / 0.18, 0, 1);
            // The squeal wanders as the rubber grips and slips.
            wobble += (noise.Next() * 0.02 - wobble) * 0.002;
            // The squeal's centre slides from 1750 Hz to 1525 Hz over the 0.75 s, with the
            // smoothed wobble bending it either way.
            var f = (1750 - 300 * time) * (1 + wobble * 3);
            var squeal = Osc.Sine(phase) + 0.3f * Osc.Sine(phase * 2 + 0.25) + 0.12f * Osc.Sine(phase * 3);
            phase += f / Track.Rate;
            var n = noise.Next();
            t.Add(i, (float)env * (0.35f * squeal + 0.9f * hiss.Process(n) + 0.5f * body.Process(n)));
        }

        return Master.Finish(ClipNames.Skid, t, 0.11f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SynthClip Crash()
    {
        var t = new Track(1.4);
        var noise = new Noise(53);
        var crunch = Biquad.LowPass(3200, 0.8);
        double phase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (double)i / Track.Rate;
            var thump = Math.Exp(-time / 0.12) * Osc.Sine(phase);
            // The thump's pitch drops from 112 Hz towards 42 Hz with a 50 ms time constant.
            phase += (42 + 70 * Math.Exp(-time / 0.05)) / Track.Rate;
            // A second hit follows the first: it cuts in after 0.04 s at about 0.49, peaks at 0.6
            // at 0.05 s and then dies away.
            var burst = Math.Exp(-time / 0.07) + 0.6 * Math.Exp(-Math.Abs(time - 0.05) / 0.05) * (time > 0.04 ? 1 : 0);
            // The threshold starts at 0.975 and climbs towards 0.995, so the louder grains thin
            // out as the crash settles.
            var crackle = noise.Next() > 0.995 - 0.02 * Math.Exp(-time / 0.25) ? 1.5 : 1;
            t.Add(i, (float)(0.9 * thump + 0.8 * burst * crackle * crunch.Process(noise.Next())));
        }

        // The panel ringing on: inharmonic partials in beating pairs.
        double[] ratios = [1, 1.58, 2.31, 2.92, 3.71, 4.87, 6.13];
        for (var k = 0; k < ratios.Length; k++)
        {
            var f = 310 * ratios[k];
            // Higher partials die sooner: 0.6 s for the first, about 0.19 s for the seventh. Each
            // pair is 0.6% apart, so 310 Hz beats just under twice a second.
            var tau = 0.6 / (1 + 0.35 * k);
            Voices.Strike(t, 0.01, f, 0.22f / (1 + 0.2f * k), tau, Timbres.Bell[..1]);
            Voices.Strike(t, 0.012, f * 1.006, 0.15f / (1 + 0.2f * k), tau, Timbres.Bell[..1]);
        }

        // Nine small high strikes scattered after the impact. They continue the noise sequence the
        // loop above used, so its number of draws decides where they land.
        for (var i = 0; i < 9; i++)
            Voices.Strike(t, noise.Range(0.08f, 0.6f), noise.Range(2200, 5200), noise.Range(0.03f, 0.08f), 0.03, Timbres.Bell[..2]);
        return Master.Finish(ClipNames.Crash, t, 0.22f);
    }

    /// <summary>Distant traffic: a street's rumble and hiss with cars passing by, repeating every ten seconds.</summary>
    public static SynthClip Traffic()
    {
        var t = new Track(Track.Samples(10), loops: true);
        var table = Noise.Table(t.Length, 61);
        var rumble = Biquad.LowPass(220, 0.7);
        var hiss = Biquad.BandPass(900, 0.6);
        LoopBed.Render(t, 0.5, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (n) =>
        {
            var x = table[n % table.Length];
            // Two whole cycles per loop, between 0.75 and 1.25, so the level at the end meets the
            // level at the start.
            var swell = 1 + 0.25f * Osc.Sine(2.0 * (n % t.Length) / t.Length);
            return swell * (0.6f * rumble.Process(x) + 0.08f * hiss.Process(x));
        });
        (double At, double Length, int Firing, float Gain)[] cars =
        [
            (0.3, 3.2, 38, 1f), (2.6, 2.4, 52, 0.7f), (4.4, 3.6, 27, 1.1f), (6.8, 2.2, 46, 0.6f), (8.3, 3.0, 41, 0.9f),
        ];
        // Each pass has its own seed, voice and filters and writes only its own slot, so they can
        // render in parallel. Mixing into the shared track waits until all are done and runs in a
        // fixed order.
        var passes = new Track[cars.Length];
        Parallel.For(0, cars.Length, c => passes[c] = PassBy(cars[c].Length, cars[c].Firing, (uint)(100 + c)));
        for (var c = 0; c < cars.Length; c++)
            t.Mix(passes[c], Track.Samples(cars[c].At), 0.5f * cars[c].Gain);

        return Master.Finish(ClipNames.Traffic, t, 0.075f);
    }

    /// <summary>
    /// One car going by, as a track of its own that starts and ends in silence.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Track PassBy(double length, int firing, uint seed)
    {
        var car = new Track(length);
        var engine = new EngineVoice(4, seed);
        var noise = new Noise(seed);
        var tyres = Biquad.BandPass(700, 0.8);
        var distance = Biquad.LowPass(1400, 0.7);
        for (var i = 0; i < car.Length; i++)
        {
            var u = (double)i / car.Length;
            // Squared half sine: 0 at both ends and 1 in the middle, where the car is nearest.
            var swell = Osc.Sine(u / 2) * Osc.Sine(u / 2);
            // Pitch slides from 2% above to 2% below the nominal rate, so 38 Hz runs from 38.76 to
            // 37.24.
            var doppler = 1.02 - 0.04 * u;
            var v = engine.Next(firing * doppler, 0.3f, 0) + 0.8f * tyres.Process(noise.Next());
            car.Data[i] = (float)swell * distance.Process(v);
        }

        return car;
    }
}
