namespace Parkline.Engine.Services;

/// <summary>
/// The interstitial ad service, which also serves a rewarded video of its own that reports no result.
/// Everything runs on the game thread.
/// </summary>
public interface IInterstitialAds
{
    /// <summary>Starts loading an interstitial unless one is loaded or loading.</summary>
    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    /// <summary>Shows the loaded interstitial; without one, shows nothing and starts loading one.</summary>
    void ShowInterstitial();

    /// <summary>True only when this service's rewarded video can be shown now.</summary>
    bool IsRewardedVideoLoaded { get; }

    /// <summary>Shows this service's rewarded video if loaded; otherwise shows nothing and starts loading one.</summary>
    void ShowRewardedVideo();
}
