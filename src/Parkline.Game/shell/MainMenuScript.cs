/*
 * Switches groups of scene objects on and off from its button handlers, and keeps totals and
 * one-time flags in Settings. Start hides the dialogs, may offer the rating and, when a run is
 * already flagged as playing, goes straight on into PlayButtonClicked. Leaving for a run or the
 * garage disables this script, so Update stops watching Escape and the video button until
 * something enables it again; OnEnable then reads the totals afresh.
 */
using System.Globalization;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The main menu of the game scene: totals, Play, the garage, the settings, rate and exit dialogs, the
/// links and a video for coins. Its start-up runs before the level manager's, because the automatic
/// start after Next reads <see cref="GamePlayeScript.isPlaying"/> before the level manager clears it.
/// </summary>
[ExecutionOrder(-100)]
public class MainMenuScript : Script
{
    public const string RewardedPlacement = "rewardedVideo";
    public const int VideoReward = 5;
    public const float HandHintSeconds = 4f;

    public GameObject? MainMenuButtons;
    public GameObject? CarSelectionButtons;
    public GameObject? GamePlayButtons;
    public GameObject? MainMenuScene;
    public GameObject? CarSelectionScene;
    public GameObject? RateUsDialog;
    public GameObject? ExitDialog;
    public GameObject? SettingDialouge;
    public Text? BestScoreText;
    public GameObject? VideoButton;
    public Text? totalcash;
    public Text? diamond;
    public PathCreator? myPathCreator;
    public MeshRenderer? Ground;
    public Material[] GroundMats = [];
    public MeshRenderer? MainPath;
    public Material[] MainPathMats = [];

    private static ShellConfig Config => ShellConfig.Current;

    protected override void OnEnable() => RefreshLabels();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        RefreshLabels();
        if (BestScoreText is not null)
            BestScoreText.Value = Settings.GetInt("BestScore", 0).ToString(CultureInfo.InvariantCulture);
        Advertisement.Initialize(Config.RewardedVideoGameId, true);
        RateUsDialog?.SetActive(false);
        ExitDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);

        var startUps = Settings.GetInt("ShowRateDialog", 1);
        // The stored count is 1 on the first start and grows by one each time, so the dialog is
        // due at 3, 6, 9 and so on. It is held back once rated, or when a run is about to start by
        // itself, but the count below still grows.
        if (Settings.GetInt("AlreadyRated", 0) == 0 && startUps % 3 == 0 && !GamePlayeScript.isPlaying)
            ShowRateDialog();
        Settings.SetInt("ShowRateDialog", startUps + 1);

        RandomMaterial.Apply(Ground, GroundMats);
        RandomMaterial.Apply(MainPath, MainPathMats);

        // Must stay after the lines that show the menu: PlayButtonClicked hides MainMenuButtons,
        // and an earlier call would have them switched back on over the run.
        if (GamePlayeScript.isPlaying)
            PlayButtonClicked();
    }

    protected override void Update()
    {
        // Asked every frame because a video can become ready, or stop being ready, while the menu
        // is open.
        VideoButton?.SetActive(Advertisement.IsReady());
        if (Input.GetKeyDown(Key.Escape))
            ShowExitDialog();
    }

    public void PlayButtonClicked()
    {
        // On the automatic start from Start the flag is already true, so the click is heard only
        // for a real press.
        if (!GamePlayeScript.isPlaying)
            ClickSound.Play();
        // A missing setting reads as 1, so a new player sees the hint. Showing it does not use it
        // up: only HandAnimOff, called after HandHintSeconds, stores the 2 that keeps it away from
        // later runs.
        if (Settings.GetInt("Hand", 1) == 1)
        {
            LevelManager()?.HandAnim?.SetActive(true);
            Invoke(nameof(HandAnimOff), HandHintSeconds);
        }
        MainMenuButtons?.SetActive(false);
        GamePlayButtons?.SetActive(true);
        // Stops Update, so Escape pressed during the run does not open the exit dialog as well.
        Enabled = false;
        if (myPathCreator is not null)
            myPathCreator.Enabled = true;
    }

    public void HandAnimOff()
    {
        Settings.SetInt("Hand", 2);
        LevelManager()?.HandAnim?.SetActive(false);
    }

    /// <summary>
    /// Hands over three things together: the active script, the models on show and the buttons.
    /// Coming back means undoing each of them, including Enabled on this script and on the level
    /// manager.
    /// </summary>
    public void CarSelectionButtonClicked()
    {
        ClickSound.Play();
        var garage = FindObjectOfType<BusSelectionScriptNew>();
        if (garage is not null)
            garage.Enabled = true;
        var levelManager = LevelManager();
        if (levelManager is not null)
            levelManager.Enabled = false;
        MainMenuScene?.SetActive(false);
        CarSelectionScene?.SetActive(true);
        CarSelectionButtons?.SetActive(true);
        MainMenuButtons?.SetActive(false);
        Enabled = false;
    }

    public void SettingbuttonClicked()
    {
        ClickSound.Play();
        SettingDialouge?.SetActive(true);
        MainMenuButtons?.SetActive(false);
    }

    public void SettingOkButtonClicked()
    {
        SettingDialouge?.SetActive(false);
        MainMenuButtons?.SetActive(true);
    }

    public void ShowRateDialog()
    {
        RateUsDialog?.SetActive(true);
        MainMenuButtons?.SetActive(false);
    }

    public void LikeButtonClicked()
    {
        // The tap itself counts as rated, and from then on Start no longer offers the dialog.
        Settings.SetInt("AlreadyRated", 1);
        ClickSound.Play();
        RateUsDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);
        Application.OpenURL(Config.StorePage);
    }

    /// <summary>
    /// Stores nothing, so the dialog returns when the start count next reaches a multiple of 3.
    /// </summary>
    public void LaterButtonClicked()
    {
        ClickSound.Play();
        RateUsDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);
    }

    public void FacebookButtonClicked()
    {
        ClickSound.Play();
        Application.OpenURL(Config.SocialPage);
    }

    public void TwitterButtonClicked()
    {
        ClickSound.Play();
        Application.OpenURL(Config.MakerApps);
    }

    public void MoreAppsButtonClicked()
    {
        ClickSound.Play();
        Application.OpenURL(Config.PublisherSearch);
    }

    /// <summary>
    /// Reached from Escape in Update as well as from the Quit button. An ad is asked for first: the
    /// rewarded service if it is ready, otherwise the interstitial service if the scene has one. No
    /// result handler is passed, so this video pays no coins.
    /// </summary>
    public void ShowExitDialog()
    {
        ClickSound.Play();
        if (Advertisement.IsReady())
            Advertisement.Show();
        else
            FindObjectOfType<InterstitialAdService>()?.ShowInterstitial();
        MainMenuButtons?.SetActive(false);
        ExitDialog?.SetActive(true);
    }

    public void QuitButtonClicked()
    {
        ClickSound.Play();
        ShowExitDialog();
    }

    public void YesButtonClicked()
    {
        ClickSound.Play();
        Application.Quit();
    }

    public void NoButtonClicked()
    {
        ClickSound.Play();
        MainMenuButtons?.SetActive(true);
        ExitDialog?.SetActive(false);
    }

    public void VideoButtonClicked()
    {
        // Update shows the button on a check without a placement, so the named placement is asked
        // about again here; if it is not ready, the press does nothing.
        if (Advertisement.IsReady(RewardedPlacement))
            Advertisement.Show(RewardedPlacement, HandleShowResult);
    }

    public void HandleShowResult(ShowResult result)
    {
        // Granted logs every result but is true only for Finished: 12 coins then become 17, while
        // a skipped or failed video leaves them at 12.
        if (RewardedResult.Granted(result))
            Settings.SetInt("Coins", Settings.GetInt("Coins", 0) + VideoReward);
    }

    /// <summary>
    /// Mind the pairing: diamond shows the Coins setting and totalcash the Keys setting, each as 0
    /// when nothing is stored.
    /// </summary>
    private void RefreshLabels()
    {
        if (diamond is not null)
            diamond.Value = " " + Settings.GetInt("Coins", 0).ToString(CultureInfo.InvariantCulture);
        if (totalcash is not null)
            totalcash.Value = " " + Settings.GetInt("Keys", 0).ToString(CultureInfo.InvariantCulture);
    }

    private static GamePlayeScript? LevelManager() => FindObjectOfType<GamePlayeScript>();
}
