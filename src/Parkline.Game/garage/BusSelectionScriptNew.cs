/*
 * Runs the vehicle shop as a set of button handlers around one index, currentBus, which the arrow
 * buttons move and the buy and select buttons act on. Enabling the script shows vehicle 0, and
 * Browse then changes the displayed model and its lock state together. Buying takes two steps:
 * BuyButtonClicked compares the balance with the price and opens a dialog, and that dialog's
 * handlers finish or cancel. Choosing an owned vehicle or going back ends in Leave, which returns
 * to the main menu and disables this script.
 */
using System.Globalization;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The garage: browse the ten vehicles, buy locked ones with coins, choose the one to drive. Ownership,
/// coins and the choice live only in the settings store; every opening starts again on vehicle 0.
/// </summary>
public class BusSelectionScriptNew : Script
{
    public const int VehicleCount = VehicleCatalog.VehicleCount;
    public const int VideoReward = 10;

    public Text? cashText;
    public GameObject? BuyButton;
    public GameObject? SelectButton;
    public GameObject? Locked;
    /// <summary>
    /// Indexed by vehicle number, like Cars. An entry left unset is 0, which even an empty balance
    /// can pay.
    /// </summary>
    public int[] busPrices = new int[VehicleCount];
    public Text? BusPriceText;
    public GameObject? BuyDialog;
    public GameObject? NotEnoughCashDialog;
    public GameObject? CarSelectionMenu;
    public GameObject? MainSelectionMenu;
    public GameObject? CarSelectionScene;
    public GameObject? MainSelectionScene;
    public int currentBus;
    public GameObject?[] Cars = new GameObject?[VehicleCount];

    protected override void OnEnable()
    {
        HideAllBuses();
        if (cashText is not null)
            cashText.Value = " " + Coins.ToString(CultureInfo.InvariantCulture);
        currentBus = 0;
        Cars[0]?.SetActive(true);
        BusStatus(0);
    }

    /// <summary>
    /// The index wraps, so with ten vehicles 8 goes to 9 and 9 goes to 0, and it stays a valid
    /// index into Cars and busPrices.
    /// </summary>
    public void RightButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Browse(currentBus == VehicleCount - 1 ? 0 : currentBus + 1);
    }

    public void LeftButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Browse(currentBus == 0 ? VehicleCount - 1 : currentBus - 1);
    }

    /// <summary>
    /// A balance equal to the price is enough. The lock and the buy button are hidden whichever
    /// dialog opens, and the handlers that close a dialog without buying bring them back.
    /// </summary>
    public void BuyButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        if (Coins < busPrices[currentBus])
            NotEnoughCashDialog?.SetActive(true);
        else
            BuyDialog?.SetActive(true);
        HideLockedButtons();
    }

    public void OkButtonNotEnoughCash()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        NotEnoughCashDialog?.SetActive(false);
        ShowLockedButtons();
    }

    public void NoButtonClickedBuyDialog()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        BuyDialog?.SetActive(false);
        ShowLockedButtons();
    }

    /// <summary>
    /// The balance was compared with the price before this dialog opened, so the price is simply
    /// subtracted: 500 coins less a price of 300 stores 200. BuyButtonClicked has already hidden
    /// the lock and the buy button, so only the select button has to appear.
    /// </summary>
    public void YesButtonClickedBuyDialog()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        BuyDialog?.SetActive(false);
        SelectButton?.SetActive(true);
        Settings.SetInt(ProgressKeys.BusStatus(currentBus), 1);
        Settings.SetInt(ProgressKeys.Coins, Coins - busPrices[currentBus]);
        ShowPlainCoins();
    }

    public void SelectButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        // Vehicle 0 is owned without a stored key; the others need a stored 1, and without it the
        // press becomes an attempt to buy.
        if (currentBus == 0 || Settings.GetInt(ProgressKeys.BusStatus(currentBus)) == 1)
        {
            Settings.SetInt(ProgressKeys.SelectedBus, currentBus);
            Leave();
        }
        else
        {
            BuyButtonClicked();
        }
    }

    public void BackButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Leave();
    }

    /// <summary>
    /// The first service pays later, through HandleShowResult. The second is started by a call that
    /// takes no callback, so its coins are granted just before the video is requested. With neither
    /// ready, the press does nothing.
    /// </summary>
    public void VideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
        {
            AdServices.Rewarded?.Show(AdServices.RewardedPlacement, HandleShowResult);
            return;
        }
        if (!AdServices.SecondServiceVideoLoaded)
            return;
        GrantVideoCoins();
        AdServices.Interstitial?.ShowRewardedVideo();
    }

    public void HandleShowResult(ShowResult result)
    {
        if (AdServices.ReportResult(result))
            GrantVideoCoins();
    }

    /// <summary>
    /// A stored value other than 0 or 1 matches neither branch and leaves the controls as they
    /// were.
    /// </summary>
    public void BusStatus(int busNumber)
    {
        var status = busNumber == 0 ? 1 : Settings.GetInt(ProgressKeys.BusStatus(busNumber));
        if (status == 1)
        {
            Locked?.SetActive(false);
            BuyButton?.SetActive(false);
            SelectButton?.SetActive(true);
            BusPriceText?.GameObject.SetActive(false);
        }
        else if (status == 0)
        {
            Locked?.SetActive(true);
            BuyButton?.SetActive(true);
            SelectButton?.SetActive(false);
            if (BusPriceText is not null)
            {
                BusPriceText.GameObject.SetActive(true);
                BusPriceText.Value = "Price " + busPrices[busNumber].ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void HideAllBuses()
    {
        foreach (var car in Cars)
            car?.SetActive(false);
    }

    public void HideLockedButtons()
    {
        BuyButton?.SetActive(false);
        Locked?.SetActive(false);
    }

    public void ShowLockedButtons()
    {
        BuyButton?.SetActive(true);
        Locked?.SetActive(true);
    }

    private static int Coins => Settings.GetInt(ProgressKeys.Coins);

    private void Browse(int bus)
    {
        currentBus = bus;
        BusStatus(currentBus);
        // All models are hidden before the new one is shown; the other way round would hide the
        // new one as well.
        HideAllBuses();
        Cars[currentBus]?.SetActive(true);
    }

    private void GrantVideoCoins()
    {
        Settings.Add(ProgressKeys.Coins, VideoReward);
        ShowPlainCoins();
    }

    private void ShowPlainCoins()
    {
        if (cashText is not null)
            cashText.Value = Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Either script may be absent from the scene and is then skipped. Disabling this one lets the
    /// next enabling run OnEnable again, which rereads the coins and returns to vehicle 0.
    /// </summary>
    private void Leave()
    {
        CarSelectionMenu?.SetActive(false);
        MainSelectionMenu?.SetActive(true);
        CarSelectionScene?.SetActive(false);
        MainSelectionScene?.SetActive(true);
        var levelManager = FindObjectOfType<GamePlayeScript>();
        if (levelManager is not null)
            levelManager.Enabled = true;
        var menu = FindObjectOfType<MainMenuScript>();
        if (menu is not null)
            menu.Enabled = true;
        Enabled = false;
    }
}
