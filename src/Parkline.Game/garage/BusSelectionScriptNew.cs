using System.Globalization;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The garage: browse the ten vehicles, buy locked ones with coins, choose the one to drive. Ownership,
/// coins and the choice live only in the settings store; every opening starts again on vehicle 0.
/// </summary>
public class BusSelectionScriptNew : Script
{
    public const int VehicleCount = 10;
    public const string RewardedPlacement = "rewardedVideo";
    public const int VideoReward = 10;

    public Text? cashText;
    public GameObject? BuyButton;
    public GameObject? SelectButton;
    public GameObject? Locked;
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

    /// <summary>The settings key of vehicle <paramref name="bus"/>'s ownership.</summary>
    public static string StatusKey(int bus) => "Bus" + bus.ToString(CultureInfo.InvariantCulture) + "Status";

    protected override void OnEnable()
    {
        HideAllBuses();
        if (cashText is not null)
            cashText.Value = " " + Coins.ToString(CultureInfo.InvariantCulture);
        currentBus = 0;
        Cars[0]?.SetActive(true);
        BusStatus(0);
    }

    public void RightButtonClicked()
    {
        ClickSound.Play();
        Browse(currentBus == VehicleCount - 1 ? 0 : currentBus + 1);
    }

    public void LeftButtonClicked()
    {
        ClickSound.Play();
        Browse(currentBus == 0 ? VehicleCount - 1 : currentBus - 1);
    }

    public void BuyButtonClicked()
    {
        ClickSound.Play();
        if (Coins < busPrices[currentBus])
            NotEnoughCashDialog?.SetActive(true);
        else
            BuyDialog?.SetActive(true);
        HideLockedButtons();
    }

    public void OkButtonNotEnoughCash()
    {
        ClickSound.Play();
        NotEnoughCashDialog?.SetActive(false);
        ShowLockedButtons();
    }

    public void NoButtonClickedBuyDialog()
    {
        ClickSound.Play();
        BuyDialog?.SetActive(false);
        ShowLockedButtons();
    }

    public void YesButtonClickedBuyDialog()
    {
        ClickSound.Play();
        BuyDialog?.SetActive(false);
        SelectButton?.SetActive(true);
        Settings.SetInt(StatusKey(currentBus), 1);
        Settings.SetInt("Coins", Coins - busPrices[currentBus]);
        ShowPlainCoins();
    }

    public void SelectButtonClicked()
    {
        ClickSound.Play();
        if (currentBus == 0 || Settings.GetInt(StatusKey(currentBus), 0) == 1)
        {
            Settings.SetInt("SelectedBus", currentBus);
            Leave();
        }
        else
        {
            BuyButtonClicked();
        }
    }

    public void BackButtonClicked()
    {
        ClickSound.Play();
        Leave();
    }

    public void VideoButtonClicked()
    {
        if (Advertisement.IsReady(RewardedPlacement))
        {
            Advertisement.Show(RewardedPlacement, HandleShowResult);
            return;
        }
        var second = FindObjectOfType<InterstitialAdService>();
        if (second is null || !second.IsRewardedVideoLoaded())
            return;
        GrantVideoCoins();
        second.ShowRewardedVideo();
    }

    public void HandleShowResult(ShowResult result)
    {
        if (RewardedResult.Granted(result))
            GrantVideoCoins();
    }

    public void BusStatus(int busNumber)
    {
        var status = busNumber == 0 ? 1 : Settings.GetInt(StatusKey(busNumber), 0);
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

    private static int Coins => Settings.GetInt("Coins", 0);

    private void Browse(int bus)
    {
        currentBus = bus;
        BusStatus(currentBus);
        HideAllBuses();
        Cars[currentBus]?.SetActive(true);
    }

    private void GrantVideoCoins()
    {
        Settings.SetInt("Coins", Coins + VideoReward);
        ShowPlainCoins();
    }

    private void ShowPlainCoins()
    {
        if (cashText is not null)
            cashText.Value = Coins.ToString(CultureInfo.InvariantCulture);
    }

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
