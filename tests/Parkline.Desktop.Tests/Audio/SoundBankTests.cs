/*
 * Checks the synthesized clips as raw sample data, with no audio device. The fixture makes the
 * bank once and the tests share it, so none may change a sample array. The determinism test
 * synthesizes a second bank and compares it with the shared one.
 */
using Parkline.Desktop.Audio;

namespace Parkline.Desktop.Tests.Audio;

public class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    private const double FullScale = short.MaxValue;

    public static TheoryData<string, bool> Clips => new()
    {
        { ClipNames.Click, false }, { ClipNames.Coin, false }, { ClipNames.Crash, false }, { ClipNames.Parking, false },
        { ClipNames.Complete, false }, { ClipNames.Fail, false }, { ClipNames.Diamond, false }, { ClipNames.EngineStart, false },
        { ClipNames.Skid, false }, { ClipNames.Cheer, false },
        { ClipNames.EngineIdle, true }, { ClipNames.Traffic, true }, { ClipNames.Music, true },
    };

    /// <summary>
    /// Keep these names in step with the entries marked true in Clips; a loop missing here never
    /// has its seam checked.
    /// </summary>
    public static TheoryData<string> Loops => [ClipNames.EngineIdle, ClipNames.Traffic, ClipNames.Music];

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_IsAudible_Unclipped_AndLoopsOnlyIfMadeTo(string name, bool loops)
    {
        var clip = bank.Clips[name];

        var samples = clip.Samples.Select(s => s / FullScale).ToArray();
        // Peak catches clipping and RMS catches a clip that is silent but for one spike, so both
        // are needed.
        var peak = samples.Max(Math.Abs);
        var rms = Math.Sqrt(samples.Average(s => s * s));
        Assert.InRange(peak, 0.1, 0.9);
        Assert.True(rms > 0.01, $"{name}: RMS {rms:0.0000} is near silence");
        Assert.Equal(loops, clip.Loops);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopingClip_JoinsItsEndToItsStart_WithoutAClick(string name)
    {
        var s = bank.Clips[name].Samples;

        // Across the seam the wave must move no more than it does from sample to sample inside the clip.
        var steps = new double[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        // Sorting turns the index below into a percentile: with 1,000 steps, entry 990 is taken,
        // so the few largest jumps inside the clip can't excuse a bad seam.
        Array.Sort(steps);
        var typical = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= typical, $"{name}: the seam jumps {seam}, 99% of steps are within {typical}");
    }

    [Fact]
    public void Music_IsALoopOfSixteenToThirtySeconds()
    {
        Assert.InRange(bank.Clips[ClipNames.Music].Seconds, 16, 30);
    }

    [Fact]
    public void Synthesis_IsDeterministic()
    {
        var again = SoundBank.Synthesize();

        Assert.Equal(bank.Clips.Keys.Order(), again.Keys.Order());
        // The key sets were compared first, so the lookup by name can't miss here.
        foreach (var (name, clip) in bank.Clips)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again[name].Samples), $"{name} differs between two runs");
    }
}
