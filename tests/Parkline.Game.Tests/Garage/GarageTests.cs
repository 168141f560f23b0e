using Parkline.Engine.Input;
using Parkline.Engine.Settings;
using Parkline.Game.Garage;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Garage;

public sealed class GarageTests
{
    /// <summary>
    /// The store is filled before the scene is built, so start-up code already sees the values.
    /// "Coins" is written first, so a "Coins" pair in the extra values would replace it. The caller
    /// must dispose the returned scene.
    /// </summary>
    private static ShellScene OpenGarage(int coins = 0, params (string Key, int Value)[] stored)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Coins", coins);
        foreach (var (key, value) in stored)
            store.SetInt(key, value);
        var game = new ShellScene(store);
        game.Click("Garage");
        return game;
    }

    /// <summary>
    /// Assert.Single fails for no active car as well as for two, so each call also proves that
    /// exactly one vehicle is on show.
    /// </summary>
    private static int ShownVehicle(BusSelectionScriptNew garage)
    {
        var shown = Enumerable.Range(0, 10).Where(i => garage.Cars[i]!.ActiveSelf).ToArray();
        return Assert.Single(shown);
    }

    [Fact]
    public void Opening_ShowsVehicleZeroOwned_WithTheCoinsAndTheGarageInsteadOfTheMenu()
    {
        // Vehicle 4 is chosen but has no status key, so it is not owned and the garage falls back
        // to vehicle 0.
        using var game = OpenGarage(coins: 35, ("SelectedBus", 4));
        var garage = game.Garage;

        Assert.True(garage.Enabled);
        Assert.False(game.Menu.Enabled);
        Assert.False(game.LevelManager.Enabled);
        Assert.False(game.IsShown("MainMenuButtons"));
        Assert.False(game.IsShown("MainMenuScene"));
        Assert.True(game.IsShown("CarSelectionButtons"));
        Assert.Equal(" 35", garage.cashText!.Value);
        Assert.Equal(0, ShownVehicle(garage));
        Assert.True(game.IsShown("Select"));
        Assert.False(game.IsShown("Buy"));
        Assert.False(game.IsShown("Locked"));
        Assert.False(garage.BusPriceText!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Previous", 0, 9)]
    [InlineData("Next", 9, 0)]
    [InlineData("Next", 3, 4)]
    [InlineData("Previous", 5, 4)]
    public void Browsing_WrapsRoundTheTenVehicles(string button, int from, int to)
    {
        using var game = OpenGarage();
        var garage = game.Garage;
        // An empty store opens the garage on vehicle 0, so this many Next clicks reach the
        // starting vehicle.
        for (var i = 0; i < from; i++)
            game.Click("Next");
        Assert.Equal(from, garage.currentBus);

        game.Click(button);

        Assert.Equal(to, garage.currentBus);
        Assert.Equal(to, ShownVehicle(garage));
        Assert.True(game.IsShown($"Vehicle name {to}"));
        Assert.False(game.IsShown($"Vehicle name {from}"));
    }

    [Fact]
    public void VehicleForSale_ShowsItsPriceLockAndBuy()
    {
        using var game = OpenGarage();
        var garage = game.Garage;
        game.Click("Next");
        game.Click("Next");

        Assert.True(game.IsShown("Locked"));
        Assert.True(game.IsShown("Buy"));
        Assert.False(game.IsShown("Select"));
        Assert.Equal("Price " + garage.busPrices[2], garage.BusPriceText!.Value);
        Assert.True(garage.BusPriceText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_AtExactlyThePrice_LeavesNoCoins_AndOwnsTheVehicle()
    {
        using var game = OpenGarage();
        // The price is only known once the garage is open, so the coins go into the store
        // afterwards. The purchase must therefore go by the stored total, as the garage was opened
        // with 0 coins.
        var price = game.Garage.busPrices[1];
        game.Store.SetInt("Coins", price);
        game.Click("Next");

        game.Click("Buy");
        Assert.True(game.IsShown("BuyDialog"));
        // The lock is hidden while the confirmation is open, although the vehicle is not bought
        // yet.
        Assert.False(game.IsShown("Locked"));
        game.Click("Buy yes");

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Store.GetInt("Coins", -1));
        Assert.Equal(1, game.Store.GetInt("Bus1Status", 0));
        // A purchase writes the total without the leading space that opening the garage puts in
        // front, hence "0" here and " 0" after coming back.
        Assert.Equal("0", game.Garage.cashText!.Value);
        Assert.False(game.IsShown("BuyDialog"));
        Assert.True(game.IsShown("Select"));
        Assert.False(game.IsShown("Buy"));

        game.Click("Back");
        game.Click("Garage");
        Assert.Equal(" 0", game.Garage.cashText!.Value);
    }

    [Fact]
    public void Buying_WithTooFewCoins_OpensTheNotEnoughDialog_AndStoresNothing()
    {
        using var game = OpenGarage();
        var price = game.Garage.busPrices[1];
        // One coin short is the closest failing case to the exact-price purchase.
        game.Store.SetInt("Coins", price - 1);
        game.Click("Next");

        game.Click("Buy");
        Assert.True(game.IsShown("NotEnoughCashDialog"));
        Assert.False(game.IsShown("BuyDialog"));
        game.Click("Poor ok");

        Assert.False(game.IsShown("NotEnoughCashDialog"));
        Assert.True(game.IsShown("Buy"));
        Assert.True(game.IsShown("Locked"));
        Assert.Equal(price - 1, game.Store.GetInt("Coins", 0));
        // Asks for the key itself, because reading it with a default of 0 could not tell "never
        // written" from a stored 0.
        Assert.False(game.Store.HasKey("Bus1Status"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Select_OnVehicleZero_ChoosesItWhateverItsStatusKeyHolds(int status)
    {
        // Neither 0 nor 7 is the owned value 1, so a check of the key alone would refuse vehicle
        // 0. The stored choice 3 is not owned, which makes the garage open on 0 and lets Select
        // overwrite the 3.
        using var game = OpenGarage(0, ("Bus0Status", status), ("SelectedBus", 3));

        game.Click("Select");

        Assert.Equal(0, game.Store.GetInt("SelectedBus", -1));
        Assert.False(game.Garage.Enabled);
        Assert.True(game.Menu.Enabled);
        Assert.True(game.LevelManager.Enabled);
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.False(game.IsShown("CarSelectionButtons"));
        Assert.False(game.IsShown("CarSelectionScene"));
    }

    [Fact]
    public void Selecting_AnOwnedVehicle_DressesTheParkingCarAtOnce_WithoutAReload()
    {
        using var game = OpenGarage(0, ("Bus7Status", 1));
        // Kept to compare by reference after Select: the same scene object shows that the new skin
        // arrived without a reload.
        var scene = game.Loop.Scenes.Active;
        Assert.Equal(0, ParkingStandIn.ShownSkin());
        for (var i = 0; i < 7; i++)
            game.Click("Next");

        game.Click("Select");

        Assert.Same(scene, game.Loop.Scenes.Active);
        Assert.Equal(7, game.Store.GetInt("SelectedBus", 0));
        Assert.Equal(7, ParkingStandIn.ShownSkin());
    }

    [Fact]
    public void Back_KeepsTheEarlierChoice_AndTheMenuShowsTheTotalsAgain()
    {
        // Vehicle 2 has no status key, so the garage opens on 0, yet the stored choice stays 2 and
        // the parking car still wears skin 2 after Back.
        using var game = OpenGarage(20, ("SelectedBus", 2), ("Keys", 4));
        game.Click("Next");

        game.Click("Back");

        Assert.Equal(2, game.Store.GetInt("SelectedBus", 0));
        // The field names mislead: diamond shows the coins and totalcash shows the keys.
        Assert.Equal(" 20", game.Menu.diamond!.Value);
        Assert.Equal(" 4", game.Menu.totalcash!.Value);
        Assert.Equal(2, ParkingStandIn.ShownSkin());
    }

    [Fact]
    public void UnexpectedStatus_KeepsThePreviousControls_AndSelectFallsThroughToBuying()
    {
        // Status 5 is neither owned nor absent. Arriving at vehicle 3 then leaves the price, lock
        // and Buy button as vehicle 2 set them.
        using var game = OpenGarage(0, ("Bus3Status", 5));
        game.Click("Next");
        game.Click("Next");
        var priceShown = game.Garage.BusPriceText!.Value;

        game.Click("Next");
        Assert.True(game.IsShown("Buy"));
        Assert.True(game.IsShown("Locked"));
        Assert.Equal(priceShown, game.Garage.BusPriceText.Value);

        var clicks = game.Clicks;
        // Called directly, since the controls left over from vehicle 2 offer Buy and not Select.
        game.Garage.SelectButtonClicked();

        // One call counts two clicks, which fits Select handing over to the buying path. With 0
        // coins that path ends in the not-enough dialog.
        Assert.Equal(2, game.Clicks - clicks);
        Assert.True(game.IsShown("NotEnoughCashDialog"));
        Assert.Equal(0, game.Store.GetInt("SelectedBus", 0));
        Assert.True(game.Garage.Enabled);
    }

    [Theory]
    [InlineData(4, 1, 4)]
    [InlineData(9, 1, 9)]
    [InlineData(4, 0, 0)]
    public void Opening_ShowsTheVehicleThePlayerDrives_AndMarksIt(int selected, int status, int opensOn)
    {
        // The status belongs to the chosen vehicle: 4 with status 1 opens on 4, but 4 with status
        // 0 opens on 0, and the mark must then appear on vehicle 0.
        using var game = OpenGarage(0, ("SelectedBus", selected), ($"Bus{selected}Status", status));
        var garage = game.Garage;

        Assert.Equal(opensOn, garage.currentBus);
        Assert.Equal(opensOn, ShownVehicle(garage));
        Assert.True(game.IsShown("SelectedMark"));
        Assert.True(game.IsShown("Select"));

        // From vehicle 9 this wraps to 0, so the mark must also vanish and return across the wrap.
        game.Click("Next");
        Assert.False(game.IsShown("SelectedMark"));
        game.Click("Previous");
        Assert.True(game.IsShown("SelectedMark"));
    }

    [Fact]
    public void BuyConfirmation_SaysThePriceOfTheVehicleOnShow()
    {
        // The coins must cover the price of vehicle 3, or Buy would open the not-enough dialog in
        // place of the confirmation.
        using var game = OpenGarage(coins: 5000);
        game.Click("Next");
        game.Click("Next");
        game.Click("Next");

        game.Click("Buy");

        Assert.True(game.IsShown("BuyDialog"));
        Assert.Equal($"{game.Garage.busPrices[3]} coins", game.Garage.BuyPriceText!.Value);
    }

    [Fact]
    public void Escape_AnswersTheOpenDialog_ThenLeavesTheGarageAsBackDoes()
    {
        using var game = OpenGarage(coins: 5000, ("SelectedBus", 0));
        game.Click("Next");
        game.Click("Buy");

        // Each key press closes one layer: the first answers the dialog with no and buys nothing,
        // the second leaves the garage.
        game.PressKey(Key.Escape);
        Assert.False(game.IsShown("BuyDialog"));
        Assert.True(game.IsShown("Buy"));
        Assert.True(game.Garage.Enabled);
        Assert.False(game.Store.HasKey("Bus1Status"));

        game.PressKey(Key.Escape);
        Assert.False(game.Garage.Enabled);
        Assert.True(game.IsShown("MainMenuButtons"));
        // The press that leaves the garage must not also reach the menu, where it would open the
        // exit dialog.
        Assert.False(game.IsShown("ExitDialog"));
        Assert.Equal(0, game.Store.GetInt("SelectedBus", -1));
    }
}
