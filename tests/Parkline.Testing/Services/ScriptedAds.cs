using Parkline.Engine.Services;
namespace Parkline.Testing.Services;

/// <summary>
/// A deterministic stand-in for both ad services, for tests: readiness is set by hand, a shown video
/// waits until <see cref="Finish"/> reports its result, and every request is counted.
/// </summary>
public sealed class ScriptedAds : IRewardedVideoAds, IInterstitialAds
{
    private Action<ShowResult>? pending;

    public bool RewardedReady { get; set; }

    public bool IsInterstitialReady { get; set; }

    public bool IsRewardedVideoLoaded { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>The placements shown, in order; null stands for the default placement.</summary>
    public List<string?> ShownPlacements { get; } = [];

    public int InterstitialRequests { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int SecondServiceVideosShown { get; private set; }

    /// <summary>True while a shown video waits for its result.</summary>
    public bool IsShowing => pending is not null;

    public void Initialize(string gameId, bool testMode) => Initialized = true;

    public bool IsReady(string? placementId = null) => RewardedReady;

    public void Show(string? placementId = null, Action<ShowResult>? resultHandler = null)
    {
        ShownPlacements.Add(placementId);
        pending = resultHandler ?? (_ => { });
    }

    /// <summary>Ends the shown video with <paramref name="result"/> and reports it to its handler.</summary>
    public void Finish(ShowResult result)
    {
        var handler = pending ?? throw new InvalidOperationException("No video is showing.");
        pending = null;
        handler(result);
    }

    public void LoadInterstitial() { }

    public void ShowInterstitial()
    {
        InterstitialRequests++;
        if (IsInterstitialReady)
            InterstitialsShown++;
    }

    public void ShowRewardedVideo()
    {
        if (IsRewardedVideoLoaded)
            SecondServiceVideosShown++;
    }
}
