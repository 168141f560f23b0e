using System.Diagnostics;
using System.Globalization;

namespace Parkline.Desktop;

/// <summary>
/// The figures the command line asks for: time to the first frame once it is shown, and the median
/// frame time and drawing allocations when the program ends.
/// </summary>
public sealed class PerformanceReport(bool reportStartup, bool reportFrames)
{
    private readonly FrameTimes frameTimes = new();
    private long framesDrawn;

    public long FramesDrawn => framesDrawn;

    public void BeginDraw() => frameTimes.BeginDraw();

    public void EndDraw()
    {
        framesDrawn++;
        frameTimes.EndDraw(framesDrawn);
        frameTimes.Mark();
        if (framesDrawn == 1 && reportStartup)
            ReportStartup();
    }

    public void ReportEnd()
    {
        if (!reportFrames)
            return;
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.median: {frameTimes.Median():0.00} ms"));
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.draw-alloc: {frameTimes.DrawAllocatedPerFrame:0} B/frame"));
    }

    private static void ReportStartup()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var elapsed = (DateTime.UtcNow - started).TotalMilliseconds;
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"startup.first-frame: {elapsed:0} ms"));
    }
}
