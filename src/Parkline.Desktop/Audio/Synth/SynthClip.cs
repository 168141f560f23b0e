namespace Parkline.Desktop.Audio.Synth;

/// <summary>A synthesised sound: 16-bit mono PCM at <see cref="SampleRate"/>.</summary>
public sealed class SynthClip
{
    public const int SampleRate = 44100;

    public SynthClip(string name, short[] samples, bool loops)
    {
        Name = name;
        Samples = samples;
        Loops = loops;
    }

    public string Name { get; }

    public short[] Samples { get; }

    /// <summary>True when the clip is made to repeat seamlessly: its last sample leads into its first.</summary>
    public bool Loops { get; }

    public double Seconds => Samples.Length / (double)SampleRate;
}
