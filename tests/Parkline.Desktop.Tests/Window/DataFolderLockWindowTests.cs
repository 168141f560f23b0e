/*
 * Launches one copy that keeps running, runs a second to its end on the same folder and display,
 * then kills the first and runs a third. The second starts only after the first has reported its
 * first frame, so the two really overlap. The later copies get a frame limit so that a successful
 * start also ends by itself.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>Two copies of the real program on one data folder: the second says so and goes; a killed first stops no one.</summary>
public sealed class DataFolderLockWindowTests
{
    [XSessionFact]
    public void ASecondCopy_OnTheSameDataFolder_ExitsTwoWithOneLine_AndAfterTheFirstIsKilledTheNextStarts()
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720, windowManager: true);
        string[] args = ["--ads", "off", "--data-dir", folder.Path, "--report-startup"];
        var first = session.Launch(ProgramRun.ParklineDll, args);
        session.WaitForOutput(first, "startup.first-frame");

        var second = ProgramRun.Plain(ProgramRun.ParklineDll, new Dictionary<string, string?> { ["DISPLAY"] = session.Display }, [.. args, "--frames", "5"]);
        first.Kill();
        // Kill does not wait for the process to end; without this the third copy could start while
        // the first is still there.
        first.WaitForExit();
        var third = ProgramRun.Plain(ProgramRun.ParklineDll, new Dictionary<string, string?> { ["DISPLAY"] = session.Display }, [.. args, "--frames", "5"]);

        Assert.True(second.ExitCode == 2, second.ToString());
        Assert.Contains($"already running with the data folder '{folder.Path}'", Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(third.ExitCode == 0, third.ToString());
    }
}
