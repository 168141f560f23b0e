namespace Parkline.Game.Shell.Ads;

/// <summary>
/// How often the network offers an ad nobody asked for (an interstitial, or the default placement's video
/// at a pause or the exit dialog). Rewarded videos the player asks for are never held back.
/// </summary>
public sealed record AdCaps
{
    public const float MaxIntervalSeconds = 3600f;

    /// <summary>No caps at all: every loaded ad is offered.</summary>
    public static readonly AdCaps None = new() { IntervalSeconds = 0f, FromCompletedLevels = 0 };

    /// <summary>Seconds of play, with no card up, between two unasked-for ads.</summary>
    public float IntervalSeconds { get; init; } = 240f;

    /// <summary>Completed levels before the first unasked-for ad: a new install plays this many undisturbed.</summary>
    public int FromCompletedLevels { get; init; } = 4;
}
