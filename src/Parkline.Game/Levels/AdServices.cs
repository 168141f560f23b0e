using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Icons;
using Parkline.Game.Shell;
using Parkline.Game.Shell.Ads;

namespace Parkline.Game.Levels;

/// <summary>
/// The two ad services of the running loop. A loop without them (a bare test scene) has no ad
/// ready and shows nothing.
/// </summary>
public static class AdServices
{
    /// <summary>The rewarded-video placement every rewarded button asks for.</summary>
    public const string RewardedPlacement = "rewardedVideo";
    public const string NoVideo = "No video available right now";

    public static IRewardedVideoAds? Rewarded => GameLoop.Running.Services.Find<IRewardedVideoAds>();

    public static IInterstitialAds? Interstitial => GameLoop.Running.Services.Find<IInterstitialAds>();

    /// <summary>Whether the rewarded-video service has an ad for the placement (null: its default placement).</summary>
    public static bool RewardedReady(string? placement = null) => Rewarded?.IsReady(placement) ?? false;

    public static bool SecondServiceVideoLoaded => Interstitial?.IsRewardedVideoLoaded ?? false;

    public static void ShowInterstitial() => Interstitial?.ShowInterstitial();

    /// <summary>Shows "rewardedVideo" with <paramref name="handler"/>; a local ad card tells the player <paramref name="offer"/>.</summary>
    public static void ShowRewarded(string offer, Action<ShowResult> handler)
    {
        OfferNext(offer);
        Rewarded?.Show(RewardedPlacement, handler);
    }

    /// <summary>Shows the second service's video, whose reward is granted before it plays; a local ad card tells what it was for.</summary>
    public static void ShowSecondServiceVideo(string offer)
    {
        OfferNext(offer);
        Interstitial?.ShowRewardedVideo();
    }

    private static void OfferNext(string offer) => GameLoop.Running.Services.Find<LocalAdNetwork>()?.OfferNext(offer);

    /// <summary>
    /// Writes the line for how a rewarded video ended, the same in every rewarded placement; a video that
    /// could not be shown also says so on the scene's toast, so the button does not look dead.
    /// </summary>
    /// <returns>True when the video was watched to its end and the reward is due.</returns>
    public static bool ReportResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Debug.LogError("The ad failed to be shown.");
                Toast.Say(NoVideo, Icon.Video);
                return false;
            case ShowResult.Skipped:
                Debug.Log("The ad was skipped before reaching the end.");
                return false;
            default:
                Debug.Log("The ad was successfully shown.");
                return true;
        }
    }
}
