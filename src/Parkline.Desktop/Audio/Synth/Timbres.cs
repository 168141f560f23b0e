/*
 * Holds the spectra and envelopes that the sound builders pass to Voices: Partial arrays for
 * struck notes, ToneShape values for held ones. The arrays are shared objects, so writing to an
 * element would change the sound for later users, whereas a range such as Wood[..1] makes a new
 * array. The shapes are values, and a with expression yields an altered copy.
 */
namespace Parkline.Desktop.Audio.Synth;

/// <summary>The instrument colours shared by the effects and the music.</summary>
internal static class Timbres
{
    /// <summary>
    /// Fundamental first, which callers slicing [..1] rely on. Ratios scale the note and its decay:
    /// for a 1000 Hz note decaying in 0.22 s, the 4.16 partial sounds at 4160 Hz and decays in
    /// about 0.048 s.
    /// </summary>
    public static readonly Partial[] Bell =
    [
        new(1, 1f, 1), new(2, 0.32f, 0.55), new(3, 0.12f, 0.35), new(4.16, 0.07f, 0.22), new(5.43, 0.03f, 0.15),
    ];

    public static readonly Partial[] Marimba =
    [
        new(1, 1f, 1), new(2, 0.12f, 0.5), new(3.93, 0.22f, 0.16), new(9.8, 0.05f, 0.05),
    ];

    public static readonly Partial[] Pluck =
    [
        new(1, 1f, 1), new(2, 0.5f, 0.6), new(3, 0.3f, 0.42), new(4, 0.17f, 0.33), new(5, 0.1f, 0.27), new(6, 0.06f, 0.22),
    ];

    public static readonly Partial[] Chip =
    [
        new(1, 1f, 1), new(2, 0.12f, 0.8), new(3, 0.33f, 0.75), new(5, 0.2f, 0.55), new(7, 0.13f, 0.45),
    ];

    public static readonly Partial[] Wood =
    [
        new(1, 1f, 1), new(2.76, 0.45f, 0.55), new(5.4, 0.18f, 0.3),
    ];

    /// <summary>
    /// Properties not set here keep the ToneShape initialisers, so there is no vibrato or glide;
    /// UiSounds adds vibrato in a copy for its held note.
    /// </summary>
    public static readonly ToneShape Brass = new()
    {
        Attack = 0.025,
        Decay = 0.18,
        Sustain = 0.78f,
        Release = 0.12,
        Harmonics = 12,
        Rolloff = 1.05,
        Brightness = 1.4,
    };

    /// <summary>
    /// The glide ends at 0.985 of the starting pitch, a sag of about a quarter of a semitone.
    /// </summary>
    public static readonly ToneShape MutedHorn = new()
    {
        Attack = 0.03,
        Decay = 0.14,
        Sustain = 0.6f,
        Release = 0.1,
        Harmonics = 10,
        Rolloff = 1.3,
        Brightness = 2.2,
        Glide = 0.985,
    };

    public static readonly ToneShape Bass = new()
    {
        Attack = 0.006,
        Decay = 0.25,
        Sustain = 0.55f,
        Release = 0.05,
        Harmonics = 6,
        Rolloff = 1.7,
    };

    public static readonly ToneShape Pad = new()
    {
        Attack = 0.35,
        Decay = 1.0,
        Sustain = 0.8f,
        Release = 0.4,
        Harmonics = 4,
        Rolloff = 1.8,
        Vibrato = 0.06,
        VibratoRate = 4.2,
        VibratoDelay = 0.3,
    };
}
