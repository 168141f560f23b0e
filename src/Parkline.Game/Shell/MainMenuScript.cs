using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Garage;
using Parkline.Game.Levels;
using Parkline.Game.Parking;

namespace Parkline.Game.Shell;

/// <summary>
/// The main menu of the game scene: totals, Play, the garage, the settings, rate and exit dialogs, the
/// links and a video for coins. Its start-up runs before the level manager's, because the automatic
/// start after Next reads <see cref="GamePlayeScript.isPlaying"/> before the level manager clears it.
/// </summary>
[ExecutionOrder(-100)]
public class MainMenuScript : Script
{
    public const int VideoReward = 5;
    public static readonly string VideoOffer = $"Watch to get +{VideoReward} coins";
    public const float HandHintSeconds = 4f;
    public const string NoBrowser = "Could not open the browser";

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

    // A rate dialog that came due while the moment was wrong (a skip's reload, or straight into play) waits for a
    // better one, across reloads but not beyond the running program (a test's loop stands for one).
    private static GameLoop? rateDialogWaitingIn;
    private bool started;
    private bool backByChoice;

    private static ShellConfig Config => ShellConfig.Current;

    protected override void OnEnable()
    {
        RefreshLabels();
        // Back from the garage or the bus run: the player came back by choice. The waiting rate dialog
        // opens on the next frame, once whoever enabled the menu has put its buttons back.
        backByChoice = started;
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        RefreshLabels();
        if (BestScoreText is not null)
            BestScoreText.Value = Settings.GetInt(ProgressKeys.BestScore).ToString(CultureInfo.InvariantCulture);
        AdServices.Rewarded?.Initialize(Config.RewardedVideoGameId, true);
        RateUsDialog?.SetActive(false);
        ExitDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);

        var startUps = Settings.GetInt(ProgressKeys.ShowRateDialog);
        if (Settings.GetInt(ProgressKeys.AlreadyRated) == 0 && Settings.GetInt(ProgressKeys.RateNeverAsk) == 0 && startUps % 3 == 0)
            rateDialogWaitingIn = Loop;
        if (!GamePlayeScript.isPlaying && !GamePlayeScript.LeftBySkip)
            ShowWaitingRateDialog();
        Settings.Add(ProgressKeys.ShowRateDialog, 1);
        started = true;

        RandomMaterial.Apply(Ground, GroundMats);
        RandomMaterial.Apply(MainPath, MainPathMats);

        if (GamePlayeScript.isPlaying)
            PlayButtonClicked();
    }

    protected override void Update()
    {
        if (backByChoice)
        {
            backByChoice = false;
            ShowWaitingRateDialog();
        }
        VideoButton?.SetActive(AdServices.RewardedReady(AdServices.RewardedPlacement));
        if (Input.GetActionDown(KeyAction.Back))
            Escape();
    }

    // Escape backs out of an open dialog as its own close control would; only on the bare menu does it ask to quit.
    private void Escape()
    {
        if (ExitDialog is { ActiveSelf: true })
            NoButtonClicked();
        else if (SettingDialouge is { ActiveSelf: true })
            SettingOkButtonClicked();
        else if (RateUsDialog is { ActiveSelf: true })
            LaterButtonClicked();
        else
            ShowExitDialog();
    }

    private void ShowWaitingRateDialog()
    {
        if (rateDialogWaitingIn != Loop)
            return;
        rateDialogWaitingIn = null;
        ShowRateDialog();
    }

    public void PlayButtonClicked()
    {
        if (!GamePlayeScript.isPlaying)
            SceneSounds.Play(SceneSounds.ButtonClick);
        if (Settings.GetInt(ProgressKeys.Hand) == 1)
        {
            LevelManager()?.HandAnim?.SetActive(true);
            Invoke(nameof(HandAnimOff), HandHintSeconds);
        }
        MainMenuButtons?.SetActive(false);
        GamePlayButtons?.SetActive(true);
        Enabled = false;
        if (myPathCreator is not null)
            myPathCreator.Enabled = true;
    }

    public void HandAnimOff()
    {
        Settings.SetInt(ProgressKeys.Hand, 2);
        LevelManager()?.HandAnim?.SetActive(false);
    }

    public void CarSelectionButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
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
        SceneSounds.Play(SceneSounds.ButtonClick);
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
        Settings.SetInt(ProgressKeys.AlreadyRated, 1);
        SceneSounds.Play(SceneSounds.ButtonClick);
        RateUsDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);
        OpenLink(Config.StorePage);
    }

    public void LaterButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        RateUsDialog?.SetActive(false);
        MainMenuButtons?.SetActive(true);
    }

    public void DontAskAgainButtonClicked()
    {
        Settings.SetInt(ProgressKeys.RateNeverAsk, 1);
        LaterButtonClicked();
    }

    public void FacebookButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        OpenLink(Config.SocialPage);
    }

    public void TwitterButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        OpenLink(Config.MakerApps);
    }

    public void MoreAppsButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        OpenLink(Config.PublisherSearch);
    }

    public void ShowExitDialog()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        if (AdServices.RewardedReady())
            AdServices.Rewarded?.Show();
        else
            AdServices.ShowInterstitial();
        MainMenuButtons?.SetActive(false);
        ExitDialog?.SetActive(true);
    }

    public void QuitButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        ShowExitDialog();
    }

    public void YesButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Application.Quit();
    }

    public void NoButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        MainMenuButtons?.SetActive(true);
        ExitDialog?.SetActive(false);
    }

    public void VideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
            AdServices.ShowRewarded(VideoOffer, HandleShowResult);
    }

    public void HandleShowResult(ShowResult result)
    {
        if (!AdServices.ReportResult(result))
            return;
        Settings.Add(ProgressKeys.Coins, VideoReward);
        // The menu's own labels show it at their next refresh; the level under the menu counts from it now.
        LevelManager()?.resetKeyandCoins();
    }

    private void RefreshLabels()
    {
        if (diamond is not null)
            diamond.Value = " " + Settings.GetInt(ProgressKeys.Coins).ToString(CultureInfo.InvariantCulture);
        if (totalcash is not null)
            totalcash.Value = " " + Settings.GetInt(ProgressKeys.Keys).ToString(CultureInfo.InvariantCulture);
    }

    // The opener has logged why; the player hears that the click was taken.
    private static void OpenLink(string url)
    {
        if (!Application.OpenURL(url))
            Toast.Fail(NoBrowser);
    }

    private static GamePlayeScript? LevelManager() => FindObjectOfType<GamePlayeScript>();
}
