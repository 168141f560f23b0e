using System.Numerics;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;


namespace Parkline.Game.Shell.Ads;

/// <summary>
/// The desktop's own ad network behind both ad services: ads become ready <see cref="AdConfig.LoadSeconds"/>
/// after they are asked for (and again after each show), and a shown ad is a <see cref="LocalAdCard"/> that the player closes.
/// Like a real network it keeps to its <see cref="AdCaps"/>: an ad nobody asked for is offered only so often. While
/// <see cref="IsShowing"/> the host holds the game still (no ticking, no input) and draws <see cref="Card"/>.
/// Time passes only through <see cref="Advance"/>, which the host calls every frame with real time.
/// </summary>
public sealed partial class LocalAdNetwork : IRewardedVideoAds
{
    private readonly AdConfig config;
    private readonly ILog log;
    private readonly AdLoader rewarded = new();
    private readonly Func<int> completedLevels;
    private Action<ShowResult>? resultHandler;
    private string? offer;
    private float sinceUnaskedAd = float.PositiveInfinity;

    /// <summary>A network that keeps to <paramref name="config"/>'s caps; <paramref name="completedLevels"/> says how many levels this install has completed (none given counts as none).</summary>
    public LocalAdNetwork(AdConfig config, AdMode mode, ILog log, Func<int>? completedLevels = null)
    {
        this.config = config;
        this.log = log;
        this.completedLevels = completedLevels ?? (() => 0);
        Mode = mode;
        LoadInterstitial();
        secondRewarded.Request(this);
    }

    public AdMode Mode { get; }

    public bool Initialized { get; private set; }

    /// <summary>True while an ad card covers the game.</summary>
    public bool IsShowing => Card is not null;

    /// <summary>The card on screen, or null.</summary>
    public LocalAdCard? Card { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (Initialized)
            return;
        Initialized = true;
        // With ads off nothing starts, so nothing is announced.
        if (Mode != AdMode.Off)
            log.Info($"Local ad network started for '{gameId}'{(testMode ? " in test mode" : "")}.");
        rewarded.Request(this);
    }

    /// <summary>The default placement is the one nobody asks for (pause, exit), so it keeps to the caps; named placements do not.</summary>
    public bool IsReady(string? placementId = null) =>
        Initialized && rewarded.IsLoaded && (!IsDefaultPlacement(placementId) || UnaskedAllowed);

    public void Show(string? placementId = null, Action<ShowResult>? resultHandler = null)
    {
        if (IsShowing || !IsReady(placementId))
        {
            resultHandler?.Invoke(ShowResult.Failed);
            return;
        }
        rewarded.Consume();
        if (IsDefaultPlacement(placementId))
            sinceUnaskedAd = 0f;
        if (Mode == AdMode.Fail)
        {
            rewarded.Request(this);
            resultHandler?.Invoke(ShowResult.Failed);
            return;
        }
        this.resultHandler = resultHandler;
        // Only a video somebody waits on (a result handler) earns anything; the pause's and the exit's are breaks.
        var rewarding = resultHandler is not null;
        ShowCard(rewarding ? TakeOffer() : LocalAdCard.BreakTitle, "rewarded video", placementId ?? config.DefaultPlacement, rewarding,
            config.VideoSeconds, EndRewarded);
    }

    /// <summary>
    /// Words for the next rewarded card, saying what watching gets the player ("Watch to get +10 coins");
    /// a card shown without them says only that there is a reward.
    /// </summary>
    public void OfferNext(string words) => offer = words;

    /// <summary>Lets <paramref name="seconds"/> of real time pass: loads complete and the countdown runs.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0f)
            return;
        rewarded.Advance(seconds);
        interstitial.Advance(seconds);
        secondRewarded.Advance(seconds);
        if (Card is { } card)
            card.Advance(seconds);
        else
            sinceUnaskedAd += seconds;
    }

    /// <summary>
    /// Closes the card on screen once it may be closed (<see cref="LocalAdCard.CanClose"/>): a video closed
    /// before its end counts as skipped.
    /// </summary>
    public void Close()
    {
        if (Card is not { CanClose: true } card)
            return;
        Card = null;
        // The next ads load once this one is gone.
        if (Initialized)
            rewarded.Request(this);
        interstitial.Request(this);
        secondRewarded.Request(this);
        card.Closed(card.WatchedToEnd);
    }

    /// <summary>A pointer click at a point of the canvas: closes the card when it hits the close button.</summary>
    /// <returns>True when a card is showing, whether or not the click closed it (the game does not see it).</returns>
    public bool Click(Vector2 canvasPoint)
    {
        if (Card is not { } card)
            return false;
        if (card.CloseButton.Contains(canvasPoint))
            Close();
        return true;
    }

    // The caps' clock runs only while no card is up, so a long card does not eat into the next interval.
    private bool UnaskedAllowed =>
        sinceUnaskedAd >= config.Caps.IntervalSeconds && completedLevels() >= config.Caps.FromCompletedLevels;

    private bool IsDefaultPlacement(string? placementId) => placementId is null || placementId == config.DefaultPlacement;

    private string TakeOffer()
    {
        var words = offer ?? LocalAdCard.RewardTitle;
        offer = null;
        return words;
    }

    private void ShowCard(string title, string kind, string placement, bool rewarding, float seconds, Action<bool> closed)
    {
        log.Info($"Local ad network: showing {kind} ({placement}).");
        Card = new LocalAdCard(title, placement, rewarding, seconds, config.CloseAfterSeconds, closed);
    }

    private void EndRewarded(bool watchedToEnd)
    {
        var handler = resultHandler;
        resultHandler = null;
        handler?.Invoke(watchedToEnd ? ShowResult.Finished : ShowResult.Skipped);
    }

    // One ad unit: not loaded, loading (with a countdown) or loaded. Off serves nothing.
    private sealed class AdLoader
    {
        private float loadingLeft = -1f;

        public bool IsLoaded { get; private set; }

        public void Request(LocalAdNetwork network)
        {
            if (IsLoaded || loadingLeft >= 0f || network.Mode == AdMode.Off)
                return;
            loadingLeft = network.config.LoadSeconds;
        }

        public void Consume() => IsLoaded = false;

        public void Advance(float seconds)
        {
            if (loadingLeft < 0f)
                return;
            loadingLeft -= seconds;
            if (loadingLeft <= 0f)
            {
                loadingLeft = -1f;
                IsLoaded = true;
            }
        }
    }
}
