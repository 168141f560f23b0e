using System.Diagnostics;
using System.Globalization;
using Parkline.Engine.Scenes;
using Parkline.Engine.UI;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// The figures the command line asks for: time to the first frame once it is shown and to the first
/// frame of the game scene that takes a press; the median frame time, the CPU time per frame, the
/// drawing's allocations and the process's memory when the program ends.
/// </summary>
public sealed class PerformanceReport(bool reportStartup, bool reportFrames)
{
    private const double Mebibyte = 1024d * 1024d;
    private readonly FrameTimes frameTimes = new();
    private long framesDrawn;
    private bool menuReported;

    public long FramesDrawn => framesDrawn;

    public void BeginDraw() => frameTimes.BeginDraw();

    /// <summary>Ends a drawn frame of <paramref name="shown"/>.</summary>
    public void EndDraw(Scene shown)
    {
        framesDrawn++;
        frameTimes.EndDraw(framesDrawn);
        frameTimes.Mark();
        if (!reportStartup)
            return;
        if (framesDrawn == 1)
            ReportSinceStart("startup.first-frame");
        if (!menuReported && shown.BuildIndex != 0 && TakesPresses(shown))
        {
            menuReported = true;
            ReportSinceStart("startup.menu");
        }
    }

    public void ReportEnd()
    {
        if (!reportFrames)
            return;
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.median: {frameTimes.Median():0.00} ms"));
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.cpu: {frameTimes.ProcessorPerFrame:0.00} ms"));
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.draw-alloc: {frameTimes.DrawAllocatedPerFrame:0} B/frame"));
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"frame.draw-alloc.steady: {frameTimes.SteadyDrawAllocatedPerFrame:0} B/frame"));
        using var self = Process.GetCurrentProcess();
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"memory.peak: {self.PeakWorkingSet64 / Mebibyte:0.0} MiB"));
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"memory.now: {self.WorkingSet64 / Mebibyte:0.0} MiB"));
    }

    // A button that is on screen and answers: the first frame a player can act on.
    private static bool TakesPresses(Scene scene)
    {
        foreach (var item in scene.Rendering.UiInDrawOrder())
        {
            if (item.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true })
                return true;
        }
        return false;
    }

    private static void ReportSinceStart(string name)
    {
        using var self = Process.GetCurrentProcess();
        var elapsed = (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"{name}: {elapsed:0} ms"));
    }
}
