namespace Parkline.Desktop.Audio.Synth;

/// <summary>The background tune: twelve bars at 120 beats a minute in C major, a marimba lead with an echo,
/// off-Beat chord plucks, a bouncing bass and a light groove. The track wraps, so every tail rings into the next pass.</summary>
internal static class MusicLoop
{
    private const double Beat = 0.5;
    private const double BarLength = 4 * Beat;

    private static readonly string[] Chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "Am", "F", "C", "G"];

    // One bar a line; each note name is followed by its length in eighths.
    private static readonly string[] Melody =
    [
        "E5 2 G5 2 E5 1 D5 1 C5 2",
        "D5 3 B4 1 G4 2 r 2",
        "C5 2 E5 2 A5 2 G5 1 E5 1",
        "F5 3 E5 1 D5 2 r 2",
        "E5 2 G5 2 C6 2 B5 1 A5 1",
        "G5 3 D5 1 B4 2 D5 2",
        "C5 1 D5 1 F5 2 A5 2 G5 1 F5 1",
        "D5 4 B4 2 r 2",
        "A5 2 G5 1 E5 1 C5 2 E5 2",
        "F5 2 E5 1 D5 1 C5 2 A4 2",
        "G4 1 C5 1 E5 1 G5 1 E5 2 C5 2",
        "D5 2 G5 2 F5 1 E5 1 D5 2",
    ];

    // (Beat in the bar, length in beats, semitones above the root)
    private static readonly (double At, double Length, int Interval)[] BassLine =
    [
        (0, 0.9, 0), (1.5, 0.4, 0), (2, 0.9, 7), (3, 0.4, 12), (3.5, 0.4, 7),
    ];

    private static readonly ToneShape LeadBody = new() { Attack = 0.012, Decay = 0.2, Sustain = 0.5f, Release = 0.1, Harmonics = 3, Rolloff = 2 };

    /// <summary>The parts of the tune, each made apart so they can be made side by side; the lead comes first.</summary>
    public static Func<Track>[] Parts() =>
    [
        () => Part(t => Tune(t, struck: true)), () => Part(t => Tune(t, struck: false)),
        () => Part(Pads), () => Part(Plucks), () => Part(Bass), () => Part(Groove),
    ];

    /// <summary>The finished tune from its <see cref="Parts"/>; the lead comes back twice as an echo.</summary>
    public static SynthClip Mix(Track[] parts)
    {
        var (lead, mix) = (parts[0], parts[2]);
        lead.Mix(parts[1], 0, 1f);
        foreach (var part in parts[3..])
            mix.Mix(part, 0, 1f);
        mix.Mix(lead, 0, 1f);
        mix.Mix(lead, Track.Samples(0.75 * Beat), 0.26f);
        mix.Mix(lead, Track.Samples(1.5 * Beat), 0.1f);
        return Master.Finish(ClipNames.Music, mix, 0.11f);
    }

    private static Track Part(Action<Track> render)
    {
        var t = new Track(Track.Samples(Chords.Length * BarLength), loops: true);
        render(t);
        return t;
    }

    private static void Groove(Track t)
    {
        var sampler = new Sampler();
        uint hit = 0;
        void Kick(double at, float gain) => sampler.Play(t, at, gain, "kick", 0.4, n => Drums.Kick(n, 0, 1f));
        // Four takes of each noisy hit, played in turn, keep the groove from sounding machine-stamped.
        void Clap(double at, float gain) => sampler.Play(t, at, gain, ("clap", ++hit % 4), 0.35, n => Drums.Clap(n, 0, 1f, hit % 4 + 1));
        void Hat(double at, float gain) => sampler.Play(t, at, gain, ("hat", ++hit % 4), 0.13, n => Drums.Hat(n, 0, 1f, hit % 4 + 11));
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var b0 = bar * BarLength;
            Kick(b0, 0.55f);
            Kick(b0 + 2 * Beat, 0.5f);
            if (bar % 2 == 1)
                Kick(b0 + 2.5 * Beat, 0.3f);
            Clap(b0 + Beat, 0.26f);
            if (bar == Chords.Length - 1)
            {
                float[] fill = [0.12f, 0.16f, 0.2f, 0.26f];
                for (var i = 0; i < fill.Length; i++)
                    Clap(b0 + (3 + 0.25 * i) * Beat, fill[i]);
            }
            else
            {
                Clap(b0 + 3 * Beat, 0.26f);
            }

            for (var e = 0; e < 8; e++)
                Hat(b0 + e * Beat / 2, e % 2 == 0 ? 0.06f : 0.11f);
            if (bar % 8 == 0)
                sampler.Play(t, b0, 0.05f, "cymbal", 4.2, n => Drums.Cymbal(n, 0, 1f, 0.6, 97));
        }
    }

    private static void Bass(Track t)
    {
        var sampler = new Sampler();
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var root = ParseChord(Chords[bar]).Root;
            foreach (var (at, length, interval) in BassLine)
            {
                var midi = 40 + (root + 8) % 12 + interval;
                sampler.Play(t, bar * BarLength + at * Beat, 0.3f, (midi, length), length * Beat + 0.1,
                    n => Voices.Tone(n, 0, Pitch.Hz(midi), length * Beat, 1f, Timbres.Bass));
            }
        }
    }

    private static void Plucks(Track t)
    {
        var sampler = new Sampler();
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            foreach (var midi in Triad(Chords[bar]))
            {
                for (var b = 0; b < 4; b++)
                    sampler.Play(t, bar * BarLength + (b + 0.5) * Beat, 0.085f, midi, 0.85, n => Voices.Strike(n, 0, Pitch.Hz(midi), 1f, 0.12, Timbres.Pluck));
            }
        }
    }

    /// <summary>The last four bars lift with a soft pad under the plucks.</summary>
    private static void Pads(Track t)
    {
        var sampler = new Sampler();
        for (var bar = 8; bar < Chords.Length; bar++)
        {
            foreach (var midi in Triad(Chords[bar]))
                sampler.Play(t, bar * BarLength, 0.06f, midi, BarLength + 0.3, n => Voices.Tone(n, 0, Pitch.Hz(midi - 12), BarLength - 0.2, 1f, Timbres.Pad));
        }
    }

    /// <summary>The lead is a marimba stroke over a soft held tone; <paramref name="struck"/> picks which.</summary>
    private static void Tune(Track lead, bool struck)
    {
        var sampler = new Sampler();
        for (var bar = 0; bar < Melody.Length; bar++)
        {
            var tokens = Melody[bar].Split(' ');
            var at = bar * BarLength;
            for (var i = 0; i < tokens.Length; i += 2)
            {
                var eighths = int.Parse(tokens[i + 1], System.Globalization.CultureInfo.InvariantCulture);
                var length = eighths * Beat / 2;
                var hz = tokens[i] == "r" ? 0 : Pitch.Hz(tokens[i]);
                if (hz > 0 && struck)
                    sampler.Play(lead, at, 0.45f, tokens[i], 2.5, n => Voices.Strike(n, 0, hz, 1f, 0.35, Timbres.Marimba));
                else if (hz > 0)
                    sampler.Play(lead, at, 0.12f, (tokens[i], eighths), length + 0.2, n => Voices.Tone(n, 0, hz, length * 0.9, 1f, LeadBody));
                at += length;
            }
        }
    }

    /// <summary>The chord's three notes in the octave above middle C.</summary>
    private static int[] Triad(string chord)
    {
        var (root, minor) = ParseChord(chord);
        return [60 + root, 60 + (root + (minor ? 3 : 4)) % 12, 60 + (root + 7) % 12];
    }

    private static (int Root, bool Minor) ParseChord(string chord)
    {
        var (pc, rest) = Pitch.PitchClass(chord);
        return (pc, rest == "m");
    }
}
