/*
 * Runs the program with arguments or an environment that should end it early, and checks the exit
 * code and the exact stream that carries the answer. Zero goes with the help on standard output,
 * two with a bad command line, and one with a missing display. Both failures must be a single line
 * on standard error.
 */
using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real Parkline program's answers before any window opens.</summary>
public sealed class ProgramCommandLineTests
{
    [Fact]
    public void Help_ExitsZero_AndListsTheOptions()
    {
        var run = ProgramRun.Plain(ProgramRun.ParklineDll, null, "--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in new[] { "--frames N", "--screenshot FILE", "--data-dir DIR", "--size WxH", "--fixed-step", "--level N", "--ads on|off|fail", "--report-startup" })
            Assert.Contains(option, run.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--size", "big")]
    [InlineData("--ads", "maybe")]
    [InlineData("--level", "99")]
    [InlineData("verify-levels", "extra")]
    [InlineData("verify-levels", "--frames", "5")]
    [InlineData("verify-levels", "--foo")]
    public void BadArguments_ExitTwo_WithOneClearLine(params string[] args)
    {
        var run = ProgramRun.Plain(ProgramRun.ParklineDll, null, args);

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Parkline: ", line);
        // Only the first argument has to be named: for 'verify-levels --frames 5' that is the
        // command, not the option after it.
        Assert.Contains(args[0], line);
        Assert.Contains("--help", line);
    }

    [Fact]
    public void NoDisplay_ExitsOne_WithOneLine()
    {
        // X11 clients look at DISPLAY and Wayland clients at WAYLAND_DISPLAY, so both are
        // overridden; one left set could still lead to a display.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var run = ProgramRun.Plain(ProgramRun.ParklineDll, environment, "--frames", "5");

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal(DisplayCheck.NoDisplayMessage, run.Error.Trim());
        Assert.Equal("", run.Output.Trim());
    }
}
