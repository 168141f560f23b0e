using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The log lines every rewarded video's result handler writes, and whether the reward is due.</summary>
public static class RewardedResult
{
    /// <summary>Logs the result's line; true only for a video watched to the end.</summary>
    public static bool Granted(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Debug.Log("The ad was successfully shown.");
                return true;
            case ShowResult.Skipped:
                Debug.Log("The ad was skipped before reaching the end.");
                return false;
            default:
                Debug.LogError("The ad failed to be shown.");
                return false;
        }
    }
}
