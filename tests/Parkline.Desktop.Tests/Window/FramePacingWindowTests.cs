using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// The real program on a private Xvfb display, which draws with software GL and does not wait for
/// vsync: the first start's preset and the frame cap as a player on such a machine meets them.
/// </summary>
public sealed partial class FramePacingWindowTests
{
    private const string CheaperPresetLine = "draws on the CPU, so the game starts at the fast preset";

    [XSessionFact]
    public void FirstStartOnSoftwareGl_ChoosesTheLowPreset_SaysSoOnce_AndThePlayersChoiceThenStands()
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720);

        var first = Run(session, folder.Path, "--frames", "5", "--fixed-step");
        var second = Run(session, folder.Path, "--frames", "5", "--fixed-step");

        Assert.Single(Lines(first, CheaperPresetLine));
        Assert.Empty(Lines(second, CheaperPresetLine));
        Assert.Equal(1, Stored(folder.Path, "selectedQuality"));
        Assert.Single(Lines(File.ReadAllText(Path.Combine(folder.Path, DesktopHost.LogFileName)), CheaperPresetLine));

        using var chosen = new TempFolder();
        File.WriteAllText(Path.Combine(chosen.Path, "settings.json"), """{ "selectedQuality": 2 }""");
        var played = Run(session, chosen.Path, "--frames", "5", "--fixed-step");
        Assert.Empty(Lines(played, CheaperPresetLine));
        Assert.Equal(2, Stored(chosen.Path, "selectedQuality"));
    }

    // 0 vsync, 1 at 30 a second, 4 no cap. Held frames are never shorter than the rate allows,
    // however loaded the machine, so only the lower bound is checked; a small window keeps the
    // frames that are not held short even on a busy machine, so the driver's not waiting shows.
    [XSessionTheory]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 30)]
    [InlineData(4, false, 0)]
    public void FramesWhereVsyncIsNotHonoured_AreHeldToTheCap(int frameCap, bool vsyncNoticed, int fixedRate)
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720);
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), $$"""{ "frameCap": {{frameCap}} }""");

        var output = Run(session, folder.Path, "--frames", "150", "--size", "320x180", "--report-frames");

        var noticed = HeldTo().Match(output);
        Assert.Equal(vsyncNoticed, noticed.Success);
        var rate = noticed.Success ? int.Parse(noticed.Groups[1].Value, CultureInfo.InvariantCulture) : fixedRate;
        if (rate > 0)
        {
            var median = double.Parse(Median().Match(output).Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(median >= 0.95 * 1000.0 / rate, $"median frame {median} ms, held to {rate} a second\n{output}");
        }
    }

    private static string Run(XSession session, string dataFolder, params string[] args)
    {
        var run = ProgramRun.Plain(ProgramRun.ParklineDll, new Dictionary<string, string?> { ["DISPLAY"] = session.Display },
            [.. args, "--ads", "off", "--data-dir", dataFolder]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run.Output;
    }

    private static string[] Lines(string text, string part) => [.. text.Split('\n').Where(line => line.Contains(part, StringComparison.Ordinal))];

    private static int Stored(string dataFolder, string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "settings.json")));
        return json.RootElement.GetProperty(key).GetInt32();
    }

    [GeneratedRegex(@"vsync is not honoured here; frames are held to (\d+) a second")]
    private static partial Regex HeldTo();

    [GeneratedRegex(@"frame\.median: ([\d.]+) ms")]
    private static partial Regex Median();
}
