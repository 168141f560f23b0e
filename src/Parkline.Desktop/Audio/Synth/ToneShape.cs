namespace Parkline.Desktop.Audio.Synth;

/// <summary>How a held harmonic tone speaks: envelope, spectrum and pitch movement.</summary>
internal readonly record struct ToneShape
{
    public double Attack { get; init; } = 0.005;

    /// <summary>Time constant of the fall from the attack peak to <see cref="Sustain"/>.</summary>
    public double Decay { get; init; } = 0.2;

    public float Sustain { get; init; } = 0.7f;

    public double Release { get; init; } = 0.08;

    public int Harmonics { get; init; } = 6;

    /// <summary>Harmonic k has gain k^-Rolloff.</summary>
    public double Rolloff { get; init; } = 1.0;

    /// <summary>How strongly the upper harmonics follow the envelope (0: a fixed spectrum).</summary>
    public double Brightness { get; init; }

    /// <summary>Vibrato depth in semitones, reached after <see cref="VibratoDelay"/>.</summary>
    public double Vibrato { get; init; }

    public double VibratoRate { get; init; } = 5.5;

    public double VibratoDelay { get; init; } = 0.15;

    /// <summary>Pitch ratio reached at the end of the note (1: no glide).</summary>
    public double Glide { get; init; } = 1.0;

    public ToneShape()
    {
    }
}
