/*
 * Moves the player between levels by changing the stored level index and then reloading the active
 * scene. Completion saves the totals and advances the index at once, while a skip advances it only
 * when a video is rewarded or the second service's video is loaded. Pausing and resuming work
 * through the global time scale instead.
 */
using Parkline.Engine;

namespace Parkline.Game;

// Around the level: completion, the dialogs' buttons, pause and the skip for a rewarded video.
public partial class GamePlayeScript
{
    public void showGameComplete()
    {
        Settings.SetInt(ProgressKeys.Coins, Coins);
        Settings.SetInt(ProgressKeys.Keys, Keys);
        AdvanceLevel();
        GameCompleteDialouge?.SetActive(true);
        AdServices.ShowInterstitial();
    }

    /// <summary>
    /// The index was already advanced by showGameComplete, so this only reloads; advancing again
    /// here would jump over a level.
    /// </summary>
    public void NextButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        isPlaying = true;
        ReloadScene();
    }

    /// <summary>
    /// Leaves the stored level index alone, so the same level stays current.
    /// </summary>
    public void RestartButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        ReloadScene();
    }

    public void pauseButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        PauseDialouge?.SetActive(true);
        if (AdServices.RewardedReady())
            AdServices.Rewarded?.Show();
        else
            AdServices.ShowInterstitial();
        Time.TimeScale = 0f;
    }

    public void resumeButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Time.TimeScale = 1f;
        PauseDialouge?.SetActive(false);
    }

    public void LevelSkipVideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
            AdServices.Rewarded?.Show(AdServices.RewardedPlacement, HandleShowResult);
        else if (AdServices.SecondServiceVideoLoaded)
        {
            AdvanceLevel();
            ReloadScene();
            AdServices.Interstitial?.ShowRewardedVideo();
        }
    }

    public void HandleShowResult(ShowResult result)
    {
        if (!AdServices.ReportResult(result))
            return;
        AdvanceLevel();
        ReloadScene();
    }

    /// <summary>
    /// With twenty levels, index 18 becomes 19 and 19 becomes 0.
    /// </summary>
    private static void AdvanceLevel() =>
        Settings.SetInt(ProgressKeys.Levels, ProgressKeys.NextParkingLevel(Settings.GetInt(ProgressKeys.Levels)));

    private void ReloadScene() => Loop.Scenes.LoadScene(Loop.Scenes.Active.BuildIndex);
}
