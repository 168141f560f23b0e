namespace Parkline.Engine.Services;

/// <summary>
/// The rewarded-video ad service. Everything runs on the game thread; result handlers are called on it
/// too, once per shown video, possibly in a later frame than <see cref="Show"/>.
/// </summary>
public interface IRewardedVideoAds
{
    /// <summary>Starts the service with the game's identifier; calling it again changes nothing.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True when a video can be shown now for the placement (null: the default placement).</summary>
    bool IsReady(string? placementId = null);

    /// <summary>
    /// Shows a video for the placement (null: the default placement). <paramref name="resultHandler"/>,
    /// when given, hears how it ended; a video that cannot be shown reports <see cref="ShowResult.Failed"/>.
    /// </summary>
    void Show(string? placementId = null, Action<ShowResult>? resultHandler = null);
}
