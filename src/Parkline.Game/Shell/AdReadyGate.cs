using Parkline.Engine.Core;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>Shows a rewarded-video button only while one of the two ad services can play a video now.</summary>
public class AdReadyGate : Script
{
    public GameObject? target;

    protected override void Update()
    {
        target?.SetActive(AdServices.RewardedReady(AdServices.RewardedPlacement) || AdServices.SecondServiceVideoLoaded);
    }
}
