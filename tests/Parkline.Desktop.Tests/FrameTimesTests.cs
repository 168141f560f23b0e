using Parkline.Desktop.Diagnostics;
namespace Parkline.Desktop.Tests;

public sealed class FrameTimesTests
{
    // A world that appears during the run allocates its bookkeeping in its first frames; the steady
    // figure is the later half's, so it shows whether drawing then goes on allocating.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSteadyFigureIsTheLaterHalfsAndTheAverageCountsEveryFrameAfterTheWarmUp(bool allocatesThroughout)
    {
        var times = new FrameTimes();
        object? kept = null;
        for (var frame = 1; frame <= 200; frame++)
        {
            times.BeginDraw();
            if (frame is > 20 and <= 30 || allocatesThroughout)
                kept = new byte[1000];
            times.EndDraw(frame);
        }
        GC.KeepAlive(kept);

        Assert.True(times.DrawAllocatedPerFrame >= (allocatesThroughout ? 1000 : 10 * 1000 / 190.0), $"average {times.DrawAllocatedPerFrame}");
        if (allocatesThroughout)
            Assert.True(times.SteadyDrawAllocatedPerFrame >= 1000, $"steady {times.SteadyDrawAllocatedPerFrame}");
        else
            Assert.Equal(0, times.SteadyDrawAllocatedPerFrame);
    }

    // Start-up and scene loading burn CPU in the early frames; the figure is the later half's alone.
    [Fact]
    public void ProcessorTimePerFrame_IsTheLaterHalfsAverage_LeavingOutABusyStart()
    {
        var used = TimeSpan.Zero;
        var times = new FrameTimes(() => used);
        Assert.Equal(0, times.ProcessorPerFrame);
        for (var frame = 1; frame <= 100; frame++)
        {
            used += TimeSpan.FromMilliseconds(frame <= 40 ? 30 : 5);
            times.Mark();
        }

        Assert.Equal(5, times.ProcessorPerFrame, precision: 6);
    }
}
