/*
 * Builds the traffic run's five dialogs on the HUD and ties them to the run's handler. For each,
 * UiFactory.Dialog returns the root and the card: the contents go on the card, and the root is
 * stored in the run so it can show or hide the whole dialog. Buttons call the handler's methods
 * directly, and texts or bars that change are stored in its fields. CardButton and Caption keep
 * sizes and anchors alike.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

public static partial class TrafficSetBuilder
{
    private static readonly Vector2 CardTop = new(0.5f, 0f);
    private static readonly Vector2 CardBottom = new(0.5f, 1f);
    private static readonly Vector2 CardButtonSize = new(340f, 64f);

    /// <summary>
    /// The handler must exist before this runs, since its methods are bound to the buttons here.
    /// </summary>
    private static void BuildDialogs(Transform hud, GamePlayHandler run)
    {
        var (pause, pauseCard) = UiFactory.Dialog(hud, "PauseDialouge", "Paused", new Vector2(520f, 360f), Icon.Pause);
        CardButton(pauseCard, "ResumeButton", "Resume", -160f, UiFactory.Go, run.resumeButtonClicked).Action = KeyAction.Confirm;
        CardButton(pauseCard, "PauseHomeButton", "Home", -70f, UiFactory.Slate, run.HomebuttonClicked);
        run.PauseDialouge = pause;

        // The only dialog here without a Confirm button, so the key neither starts the video nor
        // turns the offer down.
        var (revive, reviveCard) = UiFactory.Dialog(hud, "ReviveDialouge", "Revive?", new Vector2(560f, 480f), Icon.Video);
        // The number sits between the bar and the buttons, clear of both.
        var countdownFrame = UiFactory.Panel(reviveCard, "watchFillFrame", CardTop, new Vector2(0f, 112f), new Vector2(420f, 30f), UiFactory.Slate, 15f);
        // A child with the frame's exact size, so a fill below 1 uncovers the slate frame behind
        // it.
        var countdown = UiFactory.Panel(countdownFrame.Transform, "watchFillBar", Middle, Vector2.Zero, new Vector2(420f, 30f), UiFactory.Gold, 15f);
        countdown.Fill = ImageFill.Horizontal;
        countdown.FillAmount = 1f;
        run.watchFillBar = countdown;
        // From the card's top, the bar covers 112 to 142 and the number 184 to 264. The upper
        // button starts at 480 - 110 - 64 = 306.
        run.watchFillBarCount = UiFactory.Label(reviveCard, "watchFillBarCount", "5", CardTop, new Vector2(0f, 184f), new Vector2(120f, 80f), 64f, UiFactory.Ink, shadow: false);
        CardButton(reviveCard, "VideoReviveButton", "Watch video", -110f, UiFactory.Go, run.VideoButtonClicked);
        CardButton(reviveCard, "NoThanksButton", "No thanks", -30f, UiFactory.Slate, run.noThanksClicked);
        run.ReviveDialouge = revive;

        var (fail, failCard) = UiFactory.Dialog(hud, "failDialouge", "Crashed!", new Vector2(640f, 660f), Icon.Crash);
        // The crash cause is only the starting text; the run keeps the label so it can show
        // another.
        run.FailCauseText = UiFactory.Label(failCard, "FailCause", GamePlayHandler.CrashCause, CardTop, new Vector2(0f, 104f), new Vector2(560f, 40f), 28f,
            UiFactory.Berry, shadow: false);
        // The captions and the numbers below them share columns 200 wide, centred 120 to either
        // side, which leaves 40 between them.
        Caption(failCard, "FailScoreCaption", "SCORE", new Vector2(-120f, 152f));
        Caption(failCard, "FailBestCaption", "BEST", new Vector2(120f, 152f));
        run.CurrentScoreText = UiFactory.Label(failCard, "FailScore", "0", CardTop, new Vector2(-120f, 200f), new Vector2(200f, 60f), 48f, UiFactory.Ink, shadow: false);
        run.BestScoreText = UiFactory.Label(failCard, "FailBest", "0", CardTop, new Vector2(120f, 200f), new Vector2(200f, 60f), 48f, UiFactory.Ink, shadow: false);
        run.DiamondTextfailDialouge = UiFactory.Badge(failCard, "FailDiamonds", Icon.Diamond, DiamondBlue, CardTop, new Vector2(-110f, 270f), hoverName: "Diamonds");
        run.TotalCashTextfailDialouge = UiFactory.Badge(failCard, "FailCash", Icon.Cash, CashGreen, CardTop, new Vector2(110f, 270f), hoverName: "Cash");
        // The price is plain text here and again in NotEnoughText, and neither is computed from
        // what the handler charges. A new price has to be changed in both.
        UiFactory.PriceButton(failCard, "DiamondReviveButton", "Revive for 10", Icon.Diamond, DiamondBlue, CardBottom,
            new Vector2(0f, -220f), CardButtonSize, UiFactory.Sky, run.give3DiamondToReviveButtonClicked);
        // Confirm is bound to Restart and not to the revive button, so pressing the key here does
        // not spend diamonds.
        CardButton(failCard, "RestartButton", "Restart", -140f, UiFactory.Go, run.RestartBtnClicked).Action = KeyAction.Confirm;
        CardButton(failCard, "HomeButton", "Home", -60f, UiFactory.Slate, run.HomebuttonClicked);
        run.failDialouge = fail;

        // Created after the fail dialog, so it is drawn over it when both are shown.
        var (notEnough, notEnoughCard) = UiFactory.Dialog(hud, "notEnoughDiamonds", "Not enough diamonds", new Vector2(680f, 340f), Icon.Diamond);
        UiFactory.Body(notEnoughCard, "NotEnoughText", "A revive costs 10 diamonds.", 116f);
        CardButton(notEnoughCard, "NotEnoughOk", "OK", -60f, UiFactory.Go, run.notEnoughDiamondsOk).Action = KeyAction.Confirm;
        run.notEnoughDiamonds = notEnough;

        var (complete, completeCard) = UiFactory.Dialog(hud, "CompleteDialouge", "Level complete", new Vector2(560f, 300f), Icon.Star);
        CardButton(completeCard, "CompleteContinue", "Continue", -60f, UiFactory.Go, run.CompleteresumeButtonClicked).Action = KeyAction.Confirm;
        run.CompleteDialouge = complete;
    }

    private static void Caption(Transform card, string name, string text, Vector2 offset) =>
        UiFactory.Label(card, name, text, CardTop, offset, new Vector2(200f, 36f), 24f, UiFactory.Slate, shadow: false);

    /// <summary>
    /// The offset is negative and gives the distance of the button's bottom edge from the card's.
    /// Buttons are 64 high, so offsets 80 apart, such as -140 and -60, leave a gap of 16. The
    /// button is returned so that callers can add a key action.
    /// </summary>
    private static Button CardButton(Transform card, string name, string caption, float fromBottom, Color color, Action onClick) =>
        UiFactory.Button(card, name, caption, null, CardBottom, new Vector2(0f, fromBottom), CardButtonSize, color, onClick);
}
