using System.Globalization;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;

namespace Parkline.Desktop.Pacing;

/// <summary>
/// Holds frames to the player's <see cref="FrameCap"/>. Vsync asks the driver to wait for the display,
/// but software GL and some virtual displays do not, and frames then come as fast as the machine can
/// draw them, keeping its cores busy for nothing. So while vsync is asked for, frames are watched in
/// runs of a few: once a run's typical frame comes much faster than the display refreshes, frames are
/// held to the refresh rate from then on, and the log says so once. Runs go on being watched while
/// frames are slow, as they are while a scene loads.
/// </summary>
public sealed class FramePacer(IPacingDriver driver, ILog log)
{
    /// <summary>The rate assumed for a display that does not give its own.</summary>
    public const int FallbackRefreshRate = 60;

    private const int WatchedFrames = 30;

    // A display that is waited for never gives frames much shorter than its period.
    private const double HonouredShare = 0.9;

    private readonly double[] watched = new double[WatchedFrames];
    private FrameCap? applied;
    private int watchedCount = -1;
    private bool told;

    /// <summary>The rate frames are held to now; 0 when none (vsync honoured, or no cap).</summary>
    public int HeldTo { get; private set; }

    /// <summary>
    /// Call once a frame, before it ends, with the cap wanted and the length of the frame before (in
    /// seconds); a change of cap takes effect at once.
    /// </summary>
    public void Update(FrameCap cap, double lastFrameSeconds)
    {
        if (cap != applied)
        {
            Apply(cap);
            return;
        }
        if (watchedCount < 0)
            return;
        watched[watchedCount++] = lastFrameSeconds;
        if (watchedCount == WatchedFrames)
            Decide();
    }

    /// <summary>Frames a second of a fixed cap; 0 for vsync and no cap.</summary>
    public static int RateOf(FrameCap cap) => cap switch
    {
        FrameCap.Fps30 => 30,
        FrameCap.Fps60 => 60,
        FrameCap.Fps120 => 120,
        _ => 0,
    };

    private void Apply(FrameCap cap)
    {
        applied = cap;
        driver.SetVsync(cap == FrameCap.Vsync);
        Hold(RateOf(cap));
        // The frame that ends now still ran under the old cap, so watching starts with the next.
        watchedCount = cap == FrameCap.Vsync ? 0 : -1;
    }

    private void Decide()
    {
        watchedCount = 0;
        Array.Sort(watched);
        var refresh = driver.RefreshRate > 0 ? driver.RefreshRate : FallbackRefreshRate;
        if (watched[WatchedFrames / 2] >= HonouredShare / refresh)
            return;
        watchedCount = -1;
        Hold(refresh);
        if (told)
            return;
        told = true;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Frames: vsync is not honoured here; frames are held to {refresh} a second"));
    }

    private void Hold(int framesPerSecond)
    {
        HeldTo = framesPerSecond;
        driver.SetTargetRate(framesPerSecond);
    }
}
