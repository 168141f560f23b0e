/*
 * Lays out the garage's flat interface: back, arrow and buy/select buttons, the coin badge, the
 * price and lock marks, the video button and two dialogs. Build in the other half of this class
 * adds the garage script first, then calls BuildControls, because the buttons bind straight to
 * that script's methods. Pieces that change later are stored in the script's fields as they are
 * made. The returned root is still active; Build hides it and hands it to both the garage and the
 * menu.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Game.Garage;
using Parkline.Game.Icons;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

public static partial class GarageSetBuilder
{
    /// <summary>
    /// Anchors are shares of the parent, X from left to right and Y from top to bottom. The same
    /// corner or edge point of the piece is set there and then moved by the offset, so pieces at
    /// the bottom or right need negative offsets to come inwards. For example, TopRight with (-24,
    /// 24) leaves 24 units to both edges.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCenter = new(0.5f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>
    /// Needs a garage script that already exists, since its methods are bound here as click
    /// handlers. Creation order matters too: later pieces draw over earlier ones, so the dialogs
    /// come last.
    /// </summary>
    private static GameObject BuildControls(Transform uiRoot, BusSelectionScriptNew garage)
    {
        var controls = UiFactory.FullScreen(uiRoot, "CarSelectionButtons");
        var t = controls.Transform;
        UiFactory.Button(t, "Back", "Back", Icon.ArrowLeft, TopLeft, new Vector2(24f, 24f), new Vector2(190f, 72f), UiFactory.Slate,
            garage.BackButtonClicked, 32f);
        UiFactory.Label(t, "Garage title", "Garage", TopCenter, new Vector2(0f, 22f), new Vector2(600f, 90f), 72f, UiFactory.Gold);
        garage.cashText = UiFactory.Badge(t, "Garage coins", Icon.Coin, UiFactory.Gold, TopRight, new Vector2(-24f, 24f), 220f, "Coins");

        // The arrow keys do the same as a click on these two buttons.
        UiFactory.Button(t, "Previous", null, Icon.ArrowLeft, MiddleLeft, new Vector2(40f, 10f), new Vector2(112f, 112f), UiFactory.Sky,
            garage.LeftButtonClicked).Shortcuts = [Key.Left];
        UiFactory.Button(t, "Next", null, Icon.ArrowRight, MiddleRight, new Vector2(-40f, 10f), new Vector2(112f, 112f), UiFactory.Sky,
            garage.RightButtonClicked).Shortcuts = [Key.Right];

        var mark = UiFactory.Panel(t, "SelectedMark", TopCenter, new Vector2(0f, 190f), new Vector2(250f, 50f), UiFactory.Gold, 25f);
        // The pill is decoration, so it must not catch clicks meant for what lies beneath.
        mark.RaycastTarget = false;
        UiFactory.Icon(mark.Transform, "SelectedMark icon", Icon.Check, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 34f, UiFactory.Ink);
        // The icon ends at 14 + 34 = 48; the text starts at 54 and ends at 240, inside the pill's
        // 250. A longer wording needs a wider pill.
        UiFactory.Label(mark.Transform, "SelectedMark text", "Driving now", new Vector2(0f, 0.5f), new Vector2(54f, 0f), new Vector2(186f, 44f),
            28f, UiFactory.Ink, TextAnchor.MiddleLeft, shadow: false);
        // The script gets the pill's object, so switching it also switches the icon and text below
        // it.
        garage.SelectedMark = mark.GameObject;

        // Beside the price rather than on the car, so the vehicle for sale shows whole.
        var locked = UiFactory.Panel(t, "Locked", BottomCenter, new Vector2(-196f, -144f), new Vector2(60f, 60f), UiFactory.Veil, 30f);
        // The lock is centred at -196 and 60 wide, so it ends at -166, 16 short of the 300-wide
        // price pill that starts at -150. Widening the pill means moving the lock.
        locked.RaycastTarget = false;
        UiFactory.Icon(locked.Transform, "Lock icon", Icon.Lock, Center, Vector2.Zero, 40f, UiFactory.Gold);
        garage.Locked = locked.GameObject;

        // Pill and text share one object: the price label's object is what shows and hides.
        var price = UiFactory.Panel(t, "Price", BottomCenter, new Vector2(0f, -144f), new Vector2(300f, 60f), UiFactory.Glass, 30f);
        price.RaycastTarget = false;
        UiFactory.Icon(price.Transform, "Price coin", Icon.Coin, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 44f, UiFactory.Gold);
        var priceText = price.GameObject.AddComponent<Text>();
        priceText.FontSize = 32f;
        priceText.Value = "Price 0";
        garage.BusPriceText = priceText;

        // Buy and Select share one place, one size and the confirm action, so they are
        // alternatives: with both active they would lie on top of each other. The price pill ends
        // 144 above the bottom edge, 12 clear of their top at 40 + 92 = 132.
        var buyButton = UiFactory.Button(t, "Buy", "Buy", Icon.Cart, BottomCenter, new Vector2(0f, -40f), new Vector2(320f, 92f),
            UiFactory.Go, garage.BuyButtonClicked, 42f);
        buyButton.Action = KeyAction.Confirm;
        garage.BuyButton = buyButton.GameObject;
        var selectButton = UiFactory.Button(t, "Select", "Select", Icon.Check, BottomCenter, new Vector2(0f, -40f), new Vector2(320f, 92f),
            UiFactory.Go, garage.SelectButtonClicked, 42f);
        selectButton.Action = KeyAction.Confirm;
        garage.SelectButton = selectButton.GameObject;

        var video = UiFactory.Button(t, "Garage video", "+10 coins", Icon.Video, BottomRight, new Vector2(-24f, -24f), new Vector2(250f, 84f),
            UiFactory.Plum, garage.VideoButtonClicked, 32f);
        // The gate sits on the controls root and not on the button it targets, because a component
        // on the button would go inactive together with it.
        controls.AddComponent<AdReadyGate>().target = video.GameObject;
        video.GameObject.SetActive(false);

        // Dialog returns two things: the whole dialog, which the script gets for showing and
        // hiding, and the card inside it, which is the parent for the content.
        var (buy, buyCard) = UiFactory.Dialog(t, "BuyDialog", "Buy this vehicle?", new Vector2(600f, 380f), Icon.Cart);
        UiFactory.Body(buyCard, "Buy text", "It stays yours to drive for good.", 110f);
        // An empty holder keeps coin and amount together as one row. The coin ends at 40 + 46 =
        // 86, and the text runs from 96 to 296 of the 300 available.
        var cost = new GameObject("Buy price", buyCard) { Layer = Layers.UI };
        UiFactory.Rect(cost, TopCenter, new Vector2(0f, 160f), new Vector2(300f, 56f));
        UiFactory.Icon(cost.Transform, "Buy price coin", Icon.Coin, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 46f, UiFactory.Gold);
        garage.BuyPriceText = UiFactory.Label(cost.Transform, "BuyPriceText", "0 coins", new Vector2(0f, 0.5f), new Vector2(96f, 0f),
            new Vector2(200f, 56f), 36f, UiFactory.Ink, TextAnchor.MiddleLeft, shadow: false);
        // At offsets of 130 either way and 230 wide, the two answers leave a gap of 30 between
        // them. The confirm action belongs to the buying answer, so declining has no key bound
        // here.
        UiFactory.Button(buyCard, "Buy yes", "Buy", Icon.Check, new Vector2(0.5f, 1f), new Vector2(-130f, -34f), new Vector2(230f, 80f),
            UiFactory.Go, garage.YesButtonClickedBuyDialog, 34f)
            .Action = KeyAction.Confirm;
        UiFactory.Button(buyCard, "Buy no", "Not now", null, new Vector2(0.5f, 1f), new Vector2(130f, -34f), new Vector2(230f, 80f),
            UiFactory.Slate, garage.NoButtonClickedBuyDialog, 34f);
        garage.BuyDialog = buy;

        var (poor, poorCard) = UiFactory.Dialog(t, "NotEnoughCashDialog", "Not enough coins", new Vector2(640f, 340f), Icon.Coin);
        UiFactory.Body(poorCard, "Poor text", "Park more cars or watch a video to earn coins.", 130f, 28f);
        UiFactory.Button(poorCard, "Poor ok", "OK", Icon.Check, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(230f, 80f),
            UiFactory.Go, garage.OkButtonNotEnoughCash, 34f)
            .Action = KeyAction.Confirm;
        garage.NotEnoughCashDialog = poor;
        return controls;
    }
}
