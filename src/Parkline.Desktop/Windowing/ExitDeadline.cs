namespace Parkline.Desktop.Windowing;

/// <summary>
/// Ends the process shortly after a request to close (SIGTERM, SIGINT) when the frame loop has not
/// got there first. The loop sees the request at its next frame, but a start-up step that waits (the
/// sound being made, the content check, the first world's patterns) or a frame held in the driver
/// would hold the exit for as long as it takes. Settings are replaced whole at the end of each frame,
/// so ending here cuts nothing short but the window's place.
/// </summary>
internal static class ExitDeadline
{
    public static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(700);

    private static int started;

    /// <summary>Starts the countdown once; later calls do nothing. Any thread.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        new Thread(() =>
        {
            Thread.Sleep(Grace);
            Environment.Exit(0);
        })
        { IsBackground = true, Name = "exit deadline" }.Start();
    }
}
