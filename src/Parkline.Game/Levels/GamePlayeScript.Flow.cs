using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Endless;
using Parkline.Game.Parking;
using Parkline.Game.Shell;

namespace Parkline.Game.Levels;

// Around the level: completion, the dialogs' buttons, pause and the skip for a rewarded video.
public partial class GamePlayeScript : IPausable
{
    public const string SkipOffer = "Watch to skip this level";

    public void showGameComplete()
    {
        LastPlay = Attempt.Finish(Coins, Keys, clean: CrashScript.skipCounter == 0 && LevelHints.Shown == 0);
        LastPlaySetRecord = Generated is { } generated
            ? GeneratedProgress.Complete(generated.Play, LastPlay)
            : LevelRecords.Complete(Attempt.Level, LastPlay);
        LastPlayCrashFree = CrashScript.skipCounter == 0;
        LastPlayBonus = LevelBonus.For(LastPlayCrashFree);
        // What this attempt gained goes onto the stored totals: coins a menu video added after the level was
        // built are the player's too, and writing the attempt's stale total back would take them away.
        Settings.Add(ProgressKeys.Coins, Coins - Attempt.StartCoins + LastPlayBonus);
        Settings.Add(ProgressKeys.Keys, Keys - Attempt.StartKeys);
        AdvanceLevel();
        GameCompleteDialouge?.SetActive(true);
        AdServices.ShowInterstitial();
    }

    public void NextButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        // The endless run goes on after its levels and after the twenty's last.
        if (Preparer is not null && (Generated?.Play.Kind == GeneratedKind.Endless || FinishedTheTwenty()))
        {
            Preparer.PrepareNextEndless();
            return;
        }
        isPlaying = true;
        ReloadScene();
    }

    /// <summary>
    /// Plays a generated level at once: the next scene load builds it after the twenty and goes straight
    /// into play. The saved level and the twenty's records are left alone.
    /// </summary>
    public void PlayGenerated(PreparedLevel level)
    {
        PendingLevel = level;
        isPlaying = true;
        ReloadScene();
    }

    private bool FinishedTheTwenty() =>
        Generated is null && !IsReplay && Attempt.Level == ProgressKeys.ParkingLevelCount - 1 && GameCompleteDialouge is { ActiveSelf: true };

    /// <summary>
    /// Plays level <paramref name="level"/> (from 0) at once, from the level map: the next scene load builds it
    /// and goes straight into play. Any level but the saved one is a replay.
    /// </summary>
    public void PlayLevel(int level)
    {
        ReplayLevel = level;
        isPlaying = true;
        ReloadScene();
    }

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

    public void PauseQuietly()
    {
        PauseDialouge?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void resumeButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Time.TimeScale = 1f;
        PauseDialouge?.SetActive(false);
    }

    /// <summary>The pause dialog's way out: the scene reloads onto the main menu, whose start-up sets the time scale back to 1.</summary>
    public void MenuButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        ReloadScene();
    }

    // Drawing is on only while a level is played; a finished level, its dialog on the way or open, takes no pause.
    bool IPausable.InPlay =>
        FindObjectOfType<PathCreator>() is { Enabled: true } && GameCompleteDialouge is not { ActiveSelf: true } && !AllParked;

    GameObject? IPausable.PauseDialog => PauseDialouge;

    public void LevelSkipVideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
            AdServices.ShowRewarded(SkipOffer, HandleShowResult);
        else if (AdServices.SecondServiceVideoLoaded)
        {
            AdvanceLevel();
            LeftBySkip = true;
            ReloadScene();
            AdServices.ShowSecondServiceVideo(SkipOffer);
        }
    }

    public void HandleShowResult(ShowResult result)
    {
        if (!AdServices.ReportResult(result))
            return;
        AdvanceLevel();
        LeftBySkip = true;
        ReloadScene();
    }

    // A replay or a generated level leaves the saved level where it was: the player goes back to it afterwards.
    private void AdvanceLevel()
    {
        if (IsReplay || Generated is not null)
            return;
        var stored = Settings.GetInt(ProgressKeys.Levels);
        var next = ProgressKeys.NextParkingLevel(stored);
        Settings.SetInt(ProgressKeys.Levels, next);
        // The wrap after the last level must not close the map: the level left behind counts as reached.
        LevelRecords.Reach(Math.Max(stored, next));
    }

    private void ReloadScene() => Loop.Scenes.LoadScene(Loop.Scenes.Active.BuildIndex);
}
