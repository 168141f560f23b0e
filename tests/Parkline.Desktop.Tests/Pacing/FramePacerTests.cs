using Parkline.Desktop.Pacing;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;

namespace Parkline.Desktop.Tests.Pacing;

public sealed class FramePacerTests
{
    // Frames that come faster than the display refreshes mean vsync is not waited for; a display
    // that gives no rate is taken as 60 Hz.
    [Theory]
    [InlineData(60, 0.003, 60)]
    [InlineData(60, 0.0166, 0)]
    [InlineData(144, 0.0069, 0)]
    [InlineData(144, 0.004, 144)]
    [InlineData(0, 0.002, FramePacer.FallbackRefreshRate)]
    [InlineData(60, 0.050, 0)]
    public void Vsync_HoldsFramesToTheRefreshRate_OnlyWhenFramesComeFasterThanTheDisplay(int refresh, double frameSeconds, int heldTo)
    {
        var driver = new FakeDriver { RefreshRate = refresh };
        var log = new LogBook();
        var pacer = new FramePacer(driver, log);

        Run(pacer, FrameCap.Vsync, frameSeconds, frames: 100);

        Assert.True(driver.Vsync);
        Assert.Equal(heldTo, driver.TargetRate);
        Assert.Equal(heldTo, pacer.HeldTo);
        Assert.Equal(heldTo == 0 ? 0 : 1, log.Lines.Count(line => line.Contains("vsync is not honoured", StringComparison.Ordinal)));
    }

    // A few slow frames (a scene loading) among fast ones do not hide a driver that does not wait.
    [Fact]
    public void Vsync_JudgesByTheTypicalFrame_NotBySlowOnes()
    {
        var driver = new FakeDriver { RefreshRate = 60 };
        var pacer = new FramePacer(driver, new LogBook());
        pacer.Update(FrameCap.Vsync, 0.004);
        for (var frame = 0; frame < 40; frame++)
            pacer.Update(FrameCap.Vsync, frame % 4 == 0 ? 0.2 : 0.004);

        Assert.Equal(60, driver.TargetRate);
    }

    // The first frames of a run are slow (start-up, the menu loading) and would pass for a display
    // that is waited for; the frames after them still give the driver away.
    [Fact]
    public void Vsync_KeepsWatching_AfterASlowStart()
    {
        var driver = new FakeDriver { RefreshRate = 60 };
        var pacer = new FramePacer(driver, new LogBook());

        Run(pacer, FrameCap.Vsync, 0.040, frames: 70);
        Assert.Equal(0, driver.TargetRate);
        Run(pacer, FrameCap.Vsync, 0.004, frames: 40);

        Assert.Equal(60, driver.TargetRate);
    }

    [Theory]
    [InlineData(FrameCap.Fps30, 30)]
    [InlineData(FrameCap.Fps60, 60)]
    [InlineData(FrameCap.Fps120, 120)]
    [InlineData(FrameCap.None, 0)]
    public void AFixedCapOrNone_TurnsVsyncOff_AndHoldsToItsOwnRate_HoweverFastFramesCome(FrameCap cap, int rate)
    {
        var driver = new FakeDriver { RefreshRate = 60 };
        var pacer = new FramePacer(driver, new LogBook());

        Run(pacer, cap, 0.001, frames: 100);

        Assert.False(driver.Vsync);
        Assert.Equal(rate, driver.TargetRate);
    }

    // The player changes the setting mid-run: each change counts at once, and vsync is judged again.
    [Fact]
    public void ChangingTheCap_TakesEffectAtOnce_AndTheLogSaysSoOnlyOnce()
    {
        var driver = new FakeDriver { RefreshRate = 60 };
        var log = new LogBook();
        var pacer = new FramePacer(driver, log);

        Run(pacer, FrameCap.Vsync, 0.003, frames: 50);
        Assert.Equal(60, driver.TargetRate);
        pacer.Update(FrameCap.None, 0.0166);
        Assert.Equal((false, 0), (driver.Vsync, driver.TargetRate));
        Run(pacer, FrameCap.Vsync, 0.003, frames: 5);
        Assert.Equal((true, 0), (driver.Vsync, driver.TargetRate));
        Run(pacer, FrameCap.Vsync, 0.003, frames: 50);

        Assert.Equal(60, driver.TargetRate);
        Assert.Single(log.Lines);
    }

    private static void Run(FramePacer pacer, FrameCap cap, double frameSeconds, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            pacer.Update(cap, frameSeconds);
    }

    private sealed class FakeDriver : IPacingDriver
    {
        public int RefreshRate { get; init; }

        public bool Vsync { get; private set; }

        public int TargetRate { get; private set; } = -1;

        public void SetVsync(bool on) => Vsync = on;

        public void SetTargetRate(int framesPerSecond) => TargetRate = framesPerSecond;
    }
}
