using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Shows a rewarded-video button only while one of the two ad services can play a video now.</summary>
public class AdReadyGate : Script
{
    public GameObject? target;

    protected override void Update()
    {
        var ready = Advertisement.IsReady() || FindObjectOfType<InterstitialAdService>() is { } second && second.IsRewardedVideoLoaded();
        target?.SetActive(ready);
    }
}
