/*
 * Builds each interface sound on a fresh non-looping track: notes and noise are added at fixed
 * times, then Master.Finish scales the sum and converts it. Finish must come last, because it
 * measures the whole mix. Amplitudes inside a method therefore only balance its layers, and the
 * number given to Finish sets the target loudness. Noise seeds are fixed, so a clip comes out the
 * same each time.
 */
namespace Parkline.Desktop.Audio.Synth;

/// <summary>The short bright sounds of buttons, pickups and results.</summary>
internal static class UiSounds
{
    public static SynthClip Click()
    {
        var t = new Track(0.05);
        Voices.Strike(t, 0, 1250, 1f, 0.007, Timbres.Wood, attack: 0.0004);
        var noise = new Noise(11);
        var hp = Biquad.HighPass(3000, 0.7);
        // Two milliseconds of high-passed noise sharpen the start of the wooden knock.
        for (var i = 0; i < Track.Samples(0.002); i++)
            t.Add(i, 0.3f * hp.Process(noise.Next()));
        return Master.Finish(ClipNames.Click, t, 0.09f);
    }

    public static SynthClip Coin()
    {
        var t = new Track(0.5);
        Voices.Strike(t, 0, Pitch.Hz("B5"), 0.8f, 0.05, Timbres.Chip);
        // The second note starts while the first still rings, and the quiet E7 an octave above
        // adds shine to it.
        Voices.Strike(t, 0.075, Pitch.Hz("E6"), 1f, 0.14, Timbres.Chip);
        Voices.Strike(t, 0.075, Pitch.Hz("E7"), 0.15f, 0.08, Timbres.Bell);
        return Master.Finish(ClipNames.Coin, t, 0.17f);
    }

    public static SynthClip Parking()
    {
        var t = new Track(0.9);
        string[] notes = ["C6", "E6", "G6", "C7"];
        // Notes start 70 ms apart and overlap; the last and highest is softer so that it does not
        // stick out.
        for (var i = 0; i < notes.Length; i++)
            Voices.Strike(t, i * 0.07, Pitch.Hz(notes[i]), i == 3 ? 0.6f : 1f, 0.22, Timbres.Bell);
        return Master.Finish(ClipNames.Parking, t, 0.16f);
    }

    public static SynthClip Complete()
    {
        var t = new Track(1.7);
        (string Note, double At, double Length)[] line =
        [
            ("G4", 0, 0.1), ("C5", 0.12, 0.1), ("E5", 0.24, 0.1), ("G5", 0.36, 0.2), ("E5", 0.58, 0.12), ("G5", 0.72, 0.75),
        ];
        // Only the closing G5, 0.75 s long, passes the length test below and gets this vibrato;
        // the short notes stay plain.
        var held = Timbres.Brass with { Vibrato = 0.12, VibratoDelay = 0.3 };
        foreach (var (note, at, length) in line)
            Voices.Tone(t, at, Pitch.Hz(note), length, 0.5f, length > 0.5 ? held : Timbres.Brass);
        // The chord enters at 0.72 s with the closing G5 and lasts as long, so the two must be
        // moved together.
        foreach (var note in (string[])["C4", "E4", "G4"])
            Voices.Tone(t, 0.72, Pitch.Hz(note), 0.75, 0.22f, Timbres.Brass);
        string[] sparkle = ["C6", "E6", "G6", "C7", "E7"];
        for (var i = 0; i < sparkle.Length; i++)
            Voices.Strike(t, 0.72 + i * 0.05, Pitch.Hz(sparkle[i]), 0.18f, 0.3, Timbres.Bell);
        // This splash would ring for about 3.1 s, past the track's end; Add drops the excess and
        // the fade in Finish softens the cut.
        Drums.Cymbal(t, 0.72, 0.12f, 0.45, seed: 5);
        return Master.Finish(ClipNames.Complete, t, 0.17f);
    }

    public static SynthClip Fail()
    {
        var t = new Track(2.0);
        string[] notes = ["G4", "F#4", "F4"];
        // Each note sounds for 0.26 s of its 0.36 s slot, leaving a gap before the next.
        for (var i = 0; i < notes.Length; i++)
            Voices.Tone(t, i * 0.36, Pitch.Hz(notes[i]), 0.26, 0.5f, Timbres.MutedHorn);
        var last = Timbres.MutedHorn with { Vibrato = 0.35, VibratoRate = 5, VibratoDelay = 0.2, Glide = 0.97, Sustain = 0.7f, Release = 0.25 };
        // The start at 1.08 s is 3 × 0.36, the next slot after the loop, so a change of spacing
        // there must be carried over here.
        Voices.Tone(t, 1.08, Pitch.Hz("E4"), 0.65, 0.5f, last);
        return Master.Finish(ClipNames.Fail, t, 0.15f);
    }

    public static SynthClip Diamond()
    {
        var t = new Track(0.75);
        string[] notes = ["E6", "G#6", "B6", "E7"];
        for (var i = 0; i < notes.Length; i++)
            Voices.Strike(t, i * 0.045, Pitch.Hz(notes[i]), 0.8f, 0.16, Timbres.Bell);
        var noise = new Noise(23);
        for (var i = 0; i < 12; i++)
        {
            // The time is drawn before the pitch, and later glints are softer: the gain is 0.108
            // at 0.1 s and 0.06 at 0.5 s.
            var at = noise.Range(0.1f, 0.5f);
            Voices.Strike(t, at, noise.Range(3000, 7000), 0.12f * (1 - at), 0.035, Timbres.Bell[..1]);
        }

        return Master.Finish(ClipNames.Diamond, t, 0.15f);
    }
}
