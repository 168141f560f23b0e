namespace Parkline.Desktop.Audio.Synth;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers and frequencies (A4 = 440 Hz).</summary>
internal static class Pitch
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        var (pitchClass, rest) = PitchClass(name);
        return pitchClass + 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1);
    }

    /// <summary>The pitch class (0 = C) of a note name and whatever follows it.</summary>
    public static (int PitchClass, string Tail) PitchClass(string name)
    {
        var pc = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        if (pc < 0)
            throw new FormatException($"Not a note name: {name}");
        var i = 1;
        if (name.Length > 1 && name[1] == '#')
        {
            pc++;
            i++;
        }
        else if (name.Length > 1 && name[1] == 'b')
        {
            pc--;
            i++;
        }

        return ((pc + 12) % 12, name[i..]);
    }
}
