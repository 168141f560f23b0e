/*
 * Brings the real program to one of five states in its own X session, sends it SIGTERM and checks
 * that the process is gone within a second. The state picks the program and its arguments, then
 * how long to wait and whether to press Escape, before the signal goes out.
 */
using System.Diagnostics;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>A logout's SIGTERM ends the real program within a second, whatever it is doing.</summary>
public sealed class TerminateWindowTests
{
    [XSessionTheory]
    [InlineData("opening")]
    [InlineData("menu")]
    [InlineData("level")]
    [InlineData("paused")]
    [InlineData("stalled")]
    public void Sigterm_EndsTheGameWithinASecond(string state)
    {
        using var folder = new TempFolder();
        using var session = XSession.Start(1280, 720, windowManager: true);
        string[] args = ["--ads", "off", "--data-dir", folder.Path, "--report-startup"];
        var program = state switch
        {
            "level" or "paused" => session.Launch(ProgramRun.ParklineDll, [.. args, "--level", "5"]),
            // A start-up step that waits a minute, where the frame loop cannot see the request.
            "stalled" => session.Launch(ProgramRun.ShowcaseDll, ["--stall", .. args]),
            _ => session.Launch(ProgramRun.ParklineDll, args),
        };
        var window = session.WaitForWindow("Parkline");
        // An "opening" run takes neither branch, so its signal goes out as soon as the window
        // exists, without waiting for the first frame.
        if (state == "stalled")
            session.WaitForOutput(program, "stalling");
        else if (state != "opening")
        {
            session.WaitForOutput(program, "startup.first-frame");
            Thread.Sleep(1500);
        }
        if (state == "paused")
            session.Xdotool("key", "--window", window, "Escape");

        // Started before kill is spawned, so the time to run that command counts towards the
        // second too.
        var waited = Stopwatch.StartNew();
        using (var kill = Process.Start("kill", ["-TERM", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        // Waits well past the limit so that a slow exit still fails with its measured time.
        var ended = program.WaitForExit(TimeSpan.FromSeconds(10));

        Assert.True(ended && waited.Elapsed < TimeSpan.FromSeconds(1), $"{state}: the program was still running {waited.Elapsed.TotalSeconds:0.00} s after SIGTERM");
    }
}
