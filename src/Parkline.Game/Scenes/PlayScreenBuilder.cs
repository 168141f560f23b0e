/*
 * Builds the play canvas and hands its live pieces to the scripts that drive them. Build takes an
 * assembled ParkingSet, wires the buttons straight to the level manager and the reset script, and
 * stores the texts, buttons and dialogs in the manager's fields. It also adds CrashNotice,
 * PlayHints and BulldozerHint to the canvas object rather than to the lines they show, because
 * those lines start inactive. Siblings are drawn in creation order, so the two dialogs are made
 * last and cover the other controls.
 */
using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

/// <summary>The play screen: coin and key totals, pause and undo, the skip offer, and the pause and completion dialogs.</summary>
internal static class PlayScreenBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downward, so an item anchored to the
    /// right or the bottom needs a negative offset to move inward.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The play screen's captions are a size under the menus', so the buttons stay small over the lot.
    public const float PlayFontSize = 27f;

    /// <summary>
    /// The set must already hold its manager, path creator, reset script and parking scripts,
    /// because they are read here once. A parking script added to the set afterwards would not
    /// receive the Undo button.
    /// </summary>
    public static void Build(ParkingSet set, SoundsBuilder.Sounds sounds)
    {
        var manager = set.Manager;
        var canvas = UiFactory.FullScreen(null, "PlayCanvas").Transform;

        // The children fill the 300 units from left to right: coin 14 to 54, coin total 62 to 152,
        // key 160 to 200, key total 208 to 288. Widening one means moving those after it.
        var totals = UiFactory.Panel(canvas, "Totals", TopLeft, new Vector2(20f, 16f), new Vector2(300f, 60f), UiFactory.Ink.WithAlpha(0.75f), 30f);
        totals.GetComponent<RectTransform>()!.HoverName = "Coins and keys";
        UiFactory.Icon(totals.Transform, "CoinIcon", Icon.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 40f, UiFactory.Gold);
        manager.CoinsText = UiFactory.Label(totals.Transform, "CoinsText", "0", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(90f, 50f),
            32f, Color.White, TextAnchor.MiddleLeft);
        UiFactory.Icon(totals.Transform, "KeyIcon", Icon.Key, new Vector2(0f, 0.5f), new Vector2(160f, 0f), 40f, Color.FromBytes(220, 225, 240));
        manager.KeyText = UiFactory.Label(totals.Transform, "KeyText", "0", new Vector2(0f, 0.5f), new Vector2(208f, 0f), new Vector2(80f, 50f),
            32f, Color.White, TextAnchor.MiddleLeft);

        var level = UiFactory.Panel(canvas, "Level", TopCenter, new Vector2(0f, 16f), new Vector2(220f, 60f), UiFactory.Ink.WithAlpha(0.75f), 30f);
        // The caption lies over the lot, so it is kept out of pointer hits and a press there
        // reaches what is under it.
        level.RaycastTarget = false;
        level.GetComponent<RectTransform>()!.HoverName = "Level";
        manager.LevelText = UiFactory.Label(level.Transform, "LevelText", "Level 1", Middle, Vector2.Zero, new Vector2(210f, 50f), 34f, Color.White);
        BulldozerHintLine(canvas, manager);

        manager.PauseButton = UiFactory.Button(canvas, "PauseBtn", null, Icon.Pause, TopRight, new Vector2(-20f, 16f), new Vector2(64f, 64f),
            UiFactory.Ink, manager.pauseButtonClicked);
        manager.PauseButton.CapActions = [KeyAction.Pause, KeyAction.Back];
        // The ring comes first, so the button is drawn over it and the ring only shows round it.
        var pulse = UiFactory.Panel(canvas, "UndoPulse", TopRight, new Vector2(-132f, 48f), new Vector2(64f, 64f), UiFactory.Orange, 32f);
        // With its pivot in the middle the ring shares the button's centre and scales evenly about
        // it. The button's right edge is at -100 and its top at 16, so with a size of 64 the
        // centre is (-100 - 32, 16 + 32) = (-132, 48), the offset given above. Move the two
        // together.
        pulse.GetComponent<RectTransform>()!.Pivot = Middle;
        // The ring has the button's own size and place, so it must not take the button's presses.
        pulse.RaycastTarget = false;
        pulse.GameObject.SetActive(false);
        // The pause button covers -84 to -20 from the right edge, so -100 leaves a gap of 16
        // between the two.
        var undo = UiFactory.Button(canvas, "UndoBtn", null, Icon.Undo, TopRight, new Vector2(-100f, 16f), new Vector2(64f, 64f), UiFactory.Orange,
            set.Reset.resetCar);
        // The parking scripts share this one button object, so a script that shows or hides it
        // does so for them all.
        foreach (var parking in set.ParkingScripts)
            parking.UndoBtn = undo.GameObject;
        // R presses the control itself, so it works only where the control is shown and not under a dialog.
        undo.Action = KeyAction.Undo;

        // Only the button's object is kept, since the manager needs it to show or hide the offer.
        // It starts hidden, and its icon goes along with it as a child.
        var skip = UiFactory.Button(canvas, "WatchVideoToSkipLevel", "Skip level", null, Bottom, new Vector2(0f, -24f), new Vector2(300f, 64f),
            UiFactory.Go, manager.LevelSkipVideoButtonClicked, PlayFontSize).GameObject;
        UiFactory.Icon(skip.Transform, "VideoIcon", Icon.Video, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 36f, Color.White);
        skip.SetActive(false);
        manager.WatchVideoToSkipLevel = skip;

        // The notice gets the ring and the crash line while both are inactive, so it has to hold
        // direct references to them.
        var notice = canvas.GameObject.AddComponent<CrashNotice>();
        notice.myPathCreator = set.PathCreator;
        notice.UndoPulse = pulse;
        notice.Line = CrashLine(canvas);

        var hints = canvas.GameObject.AddComponent<PlayHints>();
        hints.myGamePlayeScript = manager;
        hints.myPathCreator = set.PathCreator;
        hints.UndoHint = UndoHint(canvas);

        manager.PauseDialouge = PauseDialog(canvas, manager);
        manager.GameCompleteDialouge = CompleteDialog(canvas, manager, sounds.CoinCount);
    }

    // Placed by CrashNotice above the wreck, so its anchor is the canvas's top left and its pivot its middle.
    private static RectTransform CrashLine(Transform canvas)
    {
        // The starting offset only matters until the notice places the line for the first time.
        var line = UiFactory.Panel(canvas, "CrashLine", TopLeft, new Vector2(640f, 360f), new Vector2(430f, 54f), UiFactory.Berry, 27f);
        // The line can appear anywhere over the lot, so it must let presses through to what lies
        // below.
        line.RaycastTarget = false;
        var rect = line.GetComponent<RectTransform>()!;
        rect.Pivot = Middle;
        UiFactory.Icon(line.Transform, "CrashLine Icon", Icon.Undo, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 36f, Color.White);
        UiFactory.Label(line.Transform, "CrashLine Text", CrashNotice.Words, new Vector2(0f, 0.5f), new Vector2(54f, 0f), new Vector2(370f, 46f),
            26f, Color.White, TextAnchor.MiddleLeft);
        line.GameObject.SetActive(false);
        return rect;
    }

    // Under the Undo button, pointing up at it.
    private static GameObject UndoHint(Transform canvas)
    {
        // The buttons end at 16 + 64 = 80, so a top of 92 leaves 12 units between them and the
        // hint. Its right edge lines up with the pause button's.
        var hint = UiFactory.Panel(canvas, "UndoHint", TopRight, new Vector2(-20f, 92f), new Vector2(470f, 60f), UiFactory.Ink.WithAlpha(0.85f), 30f);
        hint.RaycastTarget = false;
        UiFactory.Icon(hint.Transform, "UndoHint Icon", Icon.Undo, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 40f, UiFactory.Orange);
        UiFactory.Label(hint.Transform, "UndoHint Text", "This car has its path: Undo clears it", new Vector2(0f, 0.5f), new Vector2(62f, 0f),
            new Vector2(400f, 50f), 24f, Color.White, TextAnchor.MiddleLeft);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>
    /// Adds the hint script to the canvas and the line it shows as a hidden child, so hiding the
    /// line does not stop the script.
    /// </summary>
    private static void BulldozerHintLine(Transform canvas, GamePlayeScript manager)
    {
        // The skip button reaches from 24 to 88 units above the bottom edge, so at 104 this line
        // clears it by 16 and both can be shown together.
        var line = UiFactory.Panel(canvas, "BulldozerHint", Bottom, new Vector2(0f, -104f), new Vector2(860f, 50f), UiFactory.Ink.WithAlpha(0.75f), 25f);
        line.RaycastTarget = false;
        UiFactory.Label(line.Transform, "BulldozerHintText", BulldozerHint.Text, Middle, Vector2.Zero, new Vector2(840f, 44f), 26f, Color.White);
        line.GameObject.SetActive(false);
        var hint = canvas.GameObject.AddComponent<BulldozerHint>();
        hint.line = line.GameObject;
        // The first bulldozer level is worked out once, here, so the manager's MainLevelsObj must
        // be set before the screen is built. Without it the value is null.
        hint.firstBulldozerLevel = manager.MainLevelsObj is { } levels ? BulldozerHint.FirstBulldozerLevel(levels.Transform) : null;
    }

    /// <summary>
    /// Returns the dimmer, not the card, so that switching the one object shows or hides the whole
    /// dialog.
    /// </summary>
    private static GameObject PauseDialog(Transform canvas, GamePlayeScript manager)
    {
        var dialog = UiFactory.Dimmer(canvas, "PauseDialouge");
        var card = UiFactory.Panel(dialog.Transform, "PauseCard", Middle, Vector2.Zero, new Vector2(460f, 340f), UiFactory.Card, 28f);
        UiFactory.Label(card.Transform, "PauseTitle", "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(400f, 70f), 52f, UiFactory.Ink);
        // Confirm is bound to Resume, so the key leads back into the game and not to the menu.
        UiFactory.Button(card.Transform, "ResumeBtn", "Resume", Icon.Play, Middle, new Vector2(0f, 10f), new Vector2(280f, 70f), UiFactory.Go,
            manager.resumeButtonClicked).Action = KeyAction.Confirm;
        // The reload lands on the menu with the time scale still 0; the menu's start-up sets it back to 1.
        UiFactory.Button(card.Transform, "MenuBtn", "Menu", Icon.Home, Middle, new Vector2(0f, 100f), new Vector2(280f, 70f), UiFactory.Slate,
            manager.MenuButtonClicked);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Builds the card first and the counting script last, because the script needs references to
    /// the finished texts, button and icons.
    /// </summary>
    private static GameObject CompleteDialog(Transform canvas, GamePlayeScript manager, AudioSource coinSound)
    {
        var dialog = UiFactory.Dimmer(canvas, "GameCompleteDialouge");
        // Offsets from the middle run to 280 either way on this 560 card. The lowest button is
        // centred at 236 and 60 high, so it ends at 266 and leaves 14 below it.
        var card = UiFactory.Panel(dialog.Transform, "CompleteCard", Middle, Vector2.Zero, new Vector2(560f, 560f), UiFactory.Card, 28f);
        UiFactory.Label(card.Transform, "CompleteTitle", "Level complete!", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 70f),
            52f, UiFactory.Ink);
        var coins = new GameObject("CoinsRow", card.Transform);
        UiFactory.Rect(coins, Middle, new Vector2(0f, -56f), new Vector2(420f, 70f));
        // The counting coin goes away when the count ends; this one stays, so the total keeps its coin.
        UiFactory.Icon(coins.Transform, "CoinIcon", Icon.Coin, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 56f, UiFactory.Gold);
        // Laid exactly over the coin above, with the same offset and size, so nothing seems to
        // change when it is taken away.
        var animation = UiFactory.Icon(coins.Transform, "coinAnimatinon", Icon.Coin, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 56f, UiFactory.Gold);
        var coinsText = UiFactory.Label(coins.Transform, "CoinsText", "0", new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(120f, 60f),
            44f, UiFactory.Ink, TextAnchor.MiddleLeft);
        UiFactory.Icon(coins.Transform, "KeyIcon", Icon.Key, new Vector2(0f, 0.5f), new Vector2(230f, 0f), 52f, Color.FromBytes(120, 130, 160));
        var keyText = UiFactory.Label(coins.Transform, "KeyText", "0", new Vector2(0f, 0.5f), new Vector2(296f, 0f), new Vector2(110f, 60f),
            44f, UiFactory.Ink, TextAnchor.MiddleLeft);
        var bonus = UiFactory.Label(card.Transform, "BonusText", GameCompleteScript.BonusLine(true), Middle, new Vector2(0f, 4f),
            new Vector2(480f, 36f), 24f, UiFactory.Ink);
        var next = UiFactory.Button(card.Transform, "NextBtn", "Next", null, Middle, new Vector2(0f, 70f), new Vector2(300f, 72f), UiFactory.Go,
            manager.NextButtonClicked, PlayFontSize);
        next.Action = KeyAction.Confirm;
        UiFactory.Button(card.Transform, "RestartBtn", "Restart", null, Middle, new Vector2(0f, 160f), new Vector2(300f, 64f), UiFactory.Orange,
            manager.RestartButtonClicked, PlayFontSize);
        UiFactory.Button(card.Transform, "MenuBtn", "Menu", Icon.Home, Middle, new Vector2(0f, 236f), new Vector2(300f, 60f), UiFactory.Slate,
            manager.MenuButtonClicked, PlayFontSize);

        // The script sits on the dialog itself, so it is inactive along with it until the dialog
        // is shown.
        var counter = dialog.AddComponent<GameCompleteScript>();
        counter.myGamePlayeScript = manager;
        // RecordMarksBuilder makes the row five icons wide, here 5 * 40 = 200, so it spans -160 to
        // 40. The "New record" label beside it spans 60 to 240.
        counter.Marks = RecordMarksBuilder.Build(card.Transform, "RecordMarks", Middle, new Vector2(-60f, -131f), 40f, UiFactory.Ink);
        counter.NewRecord = UiFactory.Label(card.Transform, "NewRecord", "New record", Middle, new Vector2(150f, -131f), new Vector2(180f, 44f),
            30f, UiFactory.Orange).GameObject;
        counter.CoinsText = coinsText;
        counter.BonusText = bonus;
        counter.NextButton = next;
        counter.KeyText = keyText;
        counter.coinSound = coinSound;
        counter.coinAnimatinon = animation.GameObject;
        dialog.SetActive(false);
        return dialog;
    }
}
