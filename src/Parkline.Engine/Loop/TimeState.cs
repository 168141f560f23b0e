namespace Parkline.Engine.Loop;

/// <summary>The loop's clock: real frame time in, scaled game time out.</summary>
public sealed class TimeState
{
    /// <summary>Longest frame the game advances by; a longer stall (a breakpoint, a dragged window) is cut to it.</summary>
    public const float MaxDeltaTime = 0.1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds per real second. At 0 game time, physics, calls by name and routines stand still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time since the loop began.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Length of one physics step, in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * Math.Max(TimeScale, 0f);
        GameTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
