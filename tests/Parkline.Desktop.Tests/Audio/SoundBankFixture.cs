using Parkline.Desktop.Audio;
using Parkline.Desktop.Audio.Synth;

namespace Parkline.Desktop.Tests.Audio;

/// <summary>The bank, made once for all the tests that read it.</summary>
public sealed class SoundBankFixture
{
    public IReadOnlyDictionary<string, SynthClip> Clips { get; } = SoundBank.Synthesize();
}
