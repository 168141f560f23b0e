using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>Asks for an interstitial on every other call since the game was installed.</summary>
public class AdsCalling : Script
{
    public void ShowInterstialAd()
    {
        var calls = Settings.GetInt(ProgressKeys.SwitchAds);
        if (calls % 2 == 0)
        {
            Debug.Log("Interstitial ad requested.");
            AdServices.ShowInterstitial();
        }
        Settings.Add(ProgressKeys.SwitchAds, 1);
    }
}
