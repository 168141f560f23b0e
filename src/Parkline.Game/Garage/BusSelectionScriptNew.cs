/*
 * Runs the garage screen around currentBus, the one index shared by the car models, the prices and
 * the ownership keys. OnEnable sets it from the stored choice, the arrows move it through Browse,
 * and the buy and select handlers act on whatever it holds. Buying passes through a dialog before
 * anything is stored. Coins and ownership are read from the settings at each use, so the labels
 * and buttons have to be refreshed after a change. Back and a confirmed choice both end in Leave.
 */
using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Garage;

/// <summary>
/// The garage: browse the ten vehicles, buy locked ones with coins, choose the one to drive. Ownership,
/// coins and the choice live only in the settings store. Every opening starts on the vehicle the player
/// drives, and a mark says which one that is.
/// </summary>
public class BusSelectionScriptNew : Script
{
    public const int VehicleCount = VehicleCatalog.VehicleCount;
    public const int VideoReward = 10;
    /// <summary>
    /// Built from VideoReward, so the offer's wording and the coins paid cannot drift apart.
    /// </summary>
    public static readonly string VideoOffer = $"Watch to get +{VideoReward} coins";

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
    public GameObject? SelectedMark;
    public Text? BuyPriceText;

    protected override void OnEnable()
    {
        // Leave does not hide the car last shown, so all are hidden before the driven one is
        // turned on.
        HideAllBuses();
        if (cashText is not null)
            cashText.Value = " " + Coins.ToString(CultureInfo.InvariantCulture);
        currentBus = DrivenVehicle();
        Cars[currentBus]?.SetActive(true);
        BusStatus(currentBus);
        MarkSelected();
    }

    // Escape backs out as the open dialog's own answer would, or leaves the garage as Back does.
    protected override void Update()
    {
        if (!Input.GetActionDown(KeyAction.Back))
            return;
        if (BuyDialog is { ActiveSelf: true })
            NoButtonClickedBuyDialog();
        else if (NotEnoughCashDialog is { ActiveSelf: true })
            OkButtonNotEnoughCash();
        else
            BackButtonClicked();
    }

    public void RightButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        // Wraps round the ends: from vehicle 9 the right arrow goes to 0, and from 0 the left
        // arrow goes to 9.
        Browse(currentBus == VehicleCount - 1 ? 0 : currentBus + 1);
    }

    public void LeftButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Browse(currentBus == 0 ? VehicleCount - 1 : currentBus - 1);
    }

    public void BuyButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        // Having exactly the price is enough: 50 coins against a price of 50 opens the buy dialog,
        // 49 the other one.
        if (Coins < busPrices[currentBus])
            NotEnoughCashDialog?.SetActive(true);
        else
        {
            if (BuyPriceText is not null)
                BuyPriceText.Value = busPrices[currentBus].ToString(CultureInfo.InvariantCulture) + " coins";
            BuyDialog?.SetActive(true);
        }
        // Either dialog takes the place of the buy button and lock; the No and Ok answers bring
        // them back, while a purchase leaves them hidden.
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
    /// Relies on BuyButtonClicked having compared coins with price, as the balance is not checked
    /// again here. The purchase makes the vehicle owned but not driven; that takes a further press
    /// of Select.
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
        if (Owned(currentBus))
        {
            Settings.SetInt(ProgressKeys.SelectedBus, currentBus);
            Leave();
        }
        else
        {
            // An unowned vehicle cannot become the stored choice; the press is treated as a wish
            // to buy it.
            BuyButtonClicked();
        }
    }

    public void BackButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Leave();
    }

    public void VideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
        {
            // No coins are paid at this point: HandleShowResult pays once the outcome is known.
            // The second service is tried when this one has nothing ready, and with neither ready
            // the press only falls through.
            AdServices.ShowRewarded(VideoOffer, HandleShowResult);
            return;
        }
        if (!AdServices.SecondServiceVideoLoaded)
            return;
        GrantVideoCoins();
        AdServices.ShowSecondServiceVideo(VideoOffer);
    }

    public void HandleShowResult(ShowResult result)
    {
        // The return value decides whether the reward is due, so the coins depend on the reported
        // outcome, not on the video having been opened.
        if (AdServices.ReportResult(result))
            GrantVideoCoins();
    }

    public void BusStatus(int busNumber)
    {
        // Vehicle 0 counts as owned without a look at the store. For the others 1 means owned and
        // 0 for sale; any other number leaves the buttons as they were.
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

    private static bool Owned(int bus) => bus == 0 || Settings.GetInt(ProgressKeys.BusStatus(bus)) == 1;

    // The stored choice, when it is one the player owns; a store that names a vehicle for sale opens on vehicle 0.
    private static int DrivenVehicle()
    {
        var selected = Settings.GetInt(ProgressKeys.SelectedBus);
        // The range test comes first so that Owned is asked only about real vehicles, and the
        // result can index Cars directly. A stored 12, or a stored 4 that is not owned, both give
        // 0.
        return selected is >= 0 and < VehicleCount && Owned(selected) ? selected : 0;
    }

    /// <summary>
    /// Compares with the stored choice, so it has to run after currentBus has been changed.
    /// </summary>
    private void MarkSelected() => SelectedMark?.SetActive(currentBus == DrivenVehicle());

    /// <summary>
    /// Only changes what is on show; the driven vehicle stays the same until SelectButtonClicked
    /// stores a new one.
    /// </summary>
    private void Browse(int bus)
    {
        currentBus = bus;
        BusStatus(currentBus);
        HideAllBuses();
        Cars[currentBus]?.SetActive(true);
        MarkSelected();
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
    /// Hands the screen back to the main menu and re-enables the play and menu scripts where they
    /// are found. Nothing is stored here, so a new choice must be written before the call.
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
        // With the script disabled, its Update no longer answers Escape while the menu is in
        // front.
        Enabled = false;
    }
}
