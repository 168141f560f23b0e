/*
 * Checks the choice of a quality preset at first start in two steps: whether a renderer name means
 * software GL, and what follows from that for the stored setting, the live quality level and the
 * log. Settings and log are in memory, so no GL context is needed.
 */
using Parkline.Desktop.Rendering;
using Parkline.Engine.Logging;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Desktop.Tests;

public sealed class FirstStartPresetTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa swrast", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void SoftwareRenderers_AreKnownByName(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    // null: a first start, nothing stored; 1 and 2: the player chose low or simple before.
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", 1, chnagequality.LowPreset, true)]
    [InlineData(null, "AMD Radeon RX 6600 (radeonsi, navi23)", null, 2, false)]
    [InlineData(2, "llvmpipe (LLVM 15.0.6, 256 bits)", 2, 2, false)]
    [InlineData(1, "llvmpipe (LLVM 15.0.6, 256 bits)", 1, 2, false)]
    public void OnAFirstStartOnSoftwareGl_TheLowPresetIsChosenAndSaid_AndAStoredChoiceStands(
        int? stored, string renderer, int? storedAfter, int levelAfter, bool said)
    {
        var settings = new MemorySettingsStore();
        if (stored is { } value)
            settings.SetInt(ProgressKeys.SelectedQuality.Name, value);
        var quality = new QualityState();
        var log = new LogBook();

        ServiceWiring.FirstStartPreset(settings, quality, renderer, log);

        // HasKey separates nothing stored from a stored 0, which GetInt with its default of 0
        // would merge.
        Assert.Equal(storedAfter, settings.HasKey(ProgressKeys.SelectedQuality.Name) ? settings.GetInt(ProgressKeys.SelectedQuality.Name, 0) : null);
        // With 1 stored the level still stays at 2, the value it also keeps on a hardware
        // renderer: this call doesn't apply a stored choice to the live state.
        Assert.Equal(levelAfter, quality.Level);
        // The line must name the renderer and contain "fast"; counting matches also catches a
        // notice given twice.
        Assert.Equal(said ? 1 : 0, log.Lines.Count(line => line.Contains(renderer, StringComparison.Ordinal) && line.Contains("fast", StringComparison.Ordinal)));
    }
}
