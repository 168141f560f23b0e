/*
 * Offers interstitials and a second rewarded video, each with its own loader, while the card on
 * screen and the caps' clock are shared with the default placement's video.
 */
using Parkline.Engine.Services;

namespace Parkline.Game.Shell.Ads;

public sealed partial class LocalAdNetwork : IInterstitialAds
{
    private readonly AdLoader interstitial = new();
    private readonly AdLoader secondRewarded = new();

    public bool IsInterstitialReady => interstitial.IsLoaded && UnaskedAllowed;

    public bool IsRewardedVideoLoaded => secondRewarded.IsLoaded;

    public void LoadInterstitial() => interstitial.Request(this);

    public void ShowInterstitial()
    {
        if (IsShowing || !interstitial.IsLoaded)
        {
            interstitial.Request(this);
            return;
        }
        // The caps are checked before the ad is consumed, so a held-back ad stays loaded for a
        // later call.
        if (!UnaskedAllowed)
            return;
        interstitial.Consume();
        // Restarting this clock also holds back the default placement's video.
        sinceUnaskedAd = 0f;
        ShowCard(LocalAdCard.BreakTitle, "interstitial", config.InterstitialUnitId, false, 0f, _ => { });
    }

    public void ShowRewardedVideo()
    {
        if (IsShowing || !secondRewarded.IsLoaded)
        {
            secondRewarded.Request(this);
            return;
        }
        secondRewarded.Consume();
        // The game has granted this video's reward already; the card still says what it was for.
        ShowCard(TakeOffer(), "rewarded video", config.RewardedUnitId, true, config.VideoSeconds, _ => { });
    }
}
