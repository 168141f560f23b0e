using System.Diagnostics;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// Wall time of each frame (input, game, drawing and the buffer swap), kept for a median at the end;
/// the process's CPU time per frame, all threads (software GL shades on many), over the later half
/// of the frames; and the bytes the drawing allocated once warmed up: on average, and over the later
/// half, when a world that appeared during the run (the garage, the bus run) has been drawn and the
/// renderer's bookkeeping for it is made.
/// </summary>
public sealed class FrameTimes
{
    private const int WarmUpFrames = 10;
    private readonly double[] samples = new double[4096];
    private readonly long[] drawBytes = new long[4096];
    private readonly long[] processorTicks = new long[4096];
    private readonly Func<TimeSpan> processorTime;
    private long last;
    private int count;
    private long drawStart;
    private long drawAllocated;
    private int drawsMeasured;

    /// <summary><paramref name="processorTime"/> is the process's CPU time so far; the real one when not given.</summary>
    public FrameTimes(Func<TimeSpan>? processorTime = null) => this.processorTime = processorTime ?? (() => Environment.CpuUsage.TotalTime);

    /// <summary>Milliseconds of CPU time, all threads, per frame over the later half of the frames; 0 with fewer than two.</summary>
    public double ProcessorPerFrame
    {
        get
        {
            var last = count - 1;
            var half = count / 2;
            return last <= half ? 0 : TimeSpan.FromTicks(processorTicks[last] - processorTicks[half]).TotalMilliseconds / (last - half);
        }
    }

    /// <summary>Bytes allocated per drawn frame after the warm-up (0 is the aim).</summary>
    public double DrawAllocatedPerFrame => drawsMeasured == 0 ? 0 : drawAllocated / (double)drawsMeasured;

    /// <summary>Bytes allocated per drawn frame over the later half of the measured frames.</summary>
    public double SteadyDrawAllocatedPerFrame
    {
        get
        {
            var kept = Math.Min(drawsMeasured, drawBytes.Length);
            var later = drawBytes.AsSpan(kept / 2, kept - kept / 2);
            var total = 0L;
            foreach (var bytes in later)
                total += bytes;
            return later.Length == 0 ? 0 : total / (double)later.Length;
        }
    }

    public void BeginDraw() => drawStart = GC.GetAllocatedBytesForCurrentThread();

    public void EndDraw(long frame)
    {
        if (frame <= WarmUpFrames)
            return;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - drawStart;
        if (drawsMeasured < drawBytes.Length)
            drawBytes[drawsMeasured] = bytes;
        drawAllocated += bytes;
        drawsMeasured++;
    }

    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0 && count < samples.Length)
        {
            processorTicks[count] = processorTime().Ticks;
            samples[count++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        }
        last = now;
    }

    /// <summary>The median frame time in milliseconds, leaving out the first frames (start-up, shader warm-up).</summary>
    public double Median()
    {
        var skip = Math.Min(WarmUpFrames, count / 2);
        var span = samples.AsSpan(skip, count - skip);
        if (span.Length == 0)
            return 0;
        var sorted = span.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
