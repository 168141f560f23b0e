namespace Parkline.Desktop.Audio.Synth;

/// <summary>One partial of a struck tone: frequency ratio to the note, gain, and decay time relative to the note's.</summary>
internal readonly record struct Partial(double Ratio, float Gain, double DecayScale);
