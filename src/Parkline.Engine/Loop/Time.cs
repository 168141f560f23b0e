namespace Parkline.Engine.Loop;

/// <summary>The running loop's clock, for scripts.</summary>
public static class Time
{
    private static TimeState State => GameLoop.Running.Time;

    /// <summary>Game seconds since the last frame (0 while the time scale is 0).</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static float ElapsedTime => (float)State.GameTime;

    public static float UnscaledTime => (float)State.UnscaledTime;

    public static int FrameCount => State.FrameCount;

    public static float FixedDeltaTime => State.FixedDeltaTime;
}
