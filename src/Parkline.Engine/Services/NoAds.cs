namespace Parkline.Engine.Services;

/// <summary>
/// Both ad services with nothing to show, for a loop no player watches (the level check): never
/// ready, and a video asked for anyway fails at once, so nothing waits on it.
/// </summary>
public sealed class NoAds : IRewardedVideoAds, IInterstitialAds
{
    public bool IsInterstitialReady => false;

    public bool IsRewardedVideoLoaded => false;

    public void Initialize(string gameId, bool testMode) { }

    public bool IsReady(string? placementId = null) => false;

    public void Show(string? placementId = null, Action<ShowResult>? resultHandler = null) => resultHandler?.Invoke(ShowResult.Failed);

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void ShowRewardedVideo() { }
}
