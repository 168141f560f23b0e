using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program playing itself with random input at a fixed step, in a real window.</summary>
public sealed class MonkeyWindowTests
{
    [WindowFact]
    public void TheMonkey_PlaysThousandsOfFrames_WithNoErrorAndNothingOutOfRange()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--monkey", "7", "--frames", "3000", "--fixed-step", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("monkey: 3000 frames, 0 errors", run.Output.TrimEnd().Split('\n')[^1]);
    }
}
