namespace Parkline.Game.Shell.Ads;

/// <summary>
/// The unit identifiers and timings of the ad services, with the values the game ships with. The
/// game's identifier for the rewarded-video service is a setting of the game, passed to Initialize when
/// the game starts the service.
/// </summary>
public sealed record AdConfig
{
    public string InterstitialUnitId { get; init; } = "parkline-interstitial";

    /// <summary>The interstitial service's own rewarded-video unit.</summary>
    public string RewardedUnitId { get; init; } = "parkline-rewarded";

    /// <summary>The rewarded-video service's default placement, asked for when no placement is named.</summary>
    public string DefaultPlacement { get; init; } = "video";

    /// <summary>Seconds from a load request until the local network has the ad ready.</summary>
    public float LoadSeconds { get; init; } = 2f;

    /// <summary>Length of a video on the local network, in seconds.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>Seconds a card stays up before the player may close it.</summary>
    public float CloseAfterSeconds { get; init; } = 2f;

    public AdCaps Caps { get; init; } = new();
}
