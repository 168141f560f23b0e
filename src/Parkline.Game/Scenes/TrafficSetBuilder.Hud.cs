/*
 * Builds the driving HUD as a tree under one full-screen root. BuildHud leads, and its helpers add
 * badges, hint card, lamp panel and pop-ups to the Transform they are given, returning the piece
 * needed later. Some pieces are stored straight on the GamePlayHandler; others go back in a
 * HudParts, from which BuildSignal takes the lamp images, so the HUD must exist before the road.
 * Build order is also stacking order, and the root is handed back inactive.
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
    public const string HudName = "TrafficHud";
    public const string TapControlName = "TapControl";

    /// <summary>
    /// Anchors are fractions of the parent with y growing downward: (0, 0) is the top left, (1, 1)
    /// the bottom right. From a bottom anchor a negative y offset therefore lifts a piece into the
    /// picture.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCenter = new(0.5f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    /// <summary>
    /// The same blue as the gem that Diamond places on the road; change both together or counter
    /// and pickup stop matching.
    /// </summary>
    private static readonly Color DiamondBlue = Color.FromBytes(90, 220, 255);
    private static readonly Color CashGreen = Color.FromBytes(110, 214, 120);

    /// <summary>
    /// Filled by position in BuildHud. Progress and the three lamps are all Image, so swapping two
    /// of them still compiles and only shows on screen.
    /// </summary>
    private sealed record HudParts(GameObject Root, Button TapControl, Image Progress, Text Score, Image RedLamp, Image YellowLamp, Image GreenLamp, SignalAhead SignalAhead);

    private static HudParts BuildHud(GamePlayHandler run)
    {
        var root = UiFactory.FullScreen(null, HudName);
        // Under everything else, so the HUD's own buttons take their presses first.
        var tap = UiFactory.FullScreen(root.Transform, TapControlName);
        var tapFace = tap.AddComponent<Image>();
        tapFace.Color = Color.Clear;
        var tapButton = tap.AddComponent<Button>();

        run.tapToStart = UiFactory.Label(root.Transform, "tapToStart", "Tap to drive", BottomCenter, new Vector2(0f, -104f), new Vector2(600f, 80f), 52f, Color.White).GameObject;
        // The card lies almost where the label above does, 110 against 104 up from the bottom, so
        // showing both would overlap them. TapHint gets both objects and sits on the root, so
        // hiding the card does not switch it off too.
        var hint = TapHintCard(root.Transform);
        var hinting = root.AddComponent<TapHint>();
        hinting.Hint = hint;
        hinting.SetUpLabel = run.tapToStart;

        // Along the bottom, over the road behind the bus: the top of the picture is the road ahead, where the cross traffic is.
        var bar = UiFactory.Panel(root.Transform, "ProgressFrame", BottomCenter, new Vector2(0f, -28f), new Vector2(520f, 44f), UiFactory.Glass, 22f);
        // The frame lies over the tap layer; as a raycast target it would swallow taps meant for
        // driving.
        bar.RaycastTarget = false;
        bar.GetComponent<RectTransform>()!.HoverName = "Way to the next stop";
        var fill = UiFactory.Panel(bar.Transform, "ProgresssBar", Middle, Vector2.Zero, new Vector2(500f, 28f), UiFactory.Go, 14f);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // Each disc is 64 wide and centred 300 out, so its inner edge is at 268, clear of the
        // frame's end at 260.
        run.LevelCurrent = LevelBadge(root.Transform, "LevelCurrent", new Vector2(-300f, -18f));
        run.LevelNext = LevelBadge(root.Transform, "LevelNext", new Vector2(300f, -18f));

        run.DiamondText = UiFactory.Badge(root.Transform, "Diamonds", Icon.Diamond, DiamondBlue, TopLeft, new Vector2(24f, 24f));
        var score = UiFactory.Badge(root.Transform, "Score", Icon.Star, UiFactory.Gold, TopLeft, new Vector2(24f, 96f), hoverName: "Score (stars)");

        run.PauseButton = UiFactory.Button(root.Transform, "PauseButton", null, Icon.Pause, TopRight, new Vector2(-60f, 50f), new Vector2(84f, 84f),
            UiFactory.Sky, run.pauseButtonClicked);
        run.PauseButton.CapActions = [KeyAction.Pause, KeyAction.Back];
        UiFactory.Button(root.Transform, "CameraButton", null, Icon.Camera, TopRight, new Vector2(-60f, 150f), new Vector2(84f, 84f), UiFactory.Plum, run.CameraButtonClicked);
        var (red, yellow, green, ahead) = SignalIndicator(root.Transform);

        run.DiamondAnim = PopUp(root.Transform, "DiamondAnim", "+1 diamond", DiamondBlue);
        run.TextAnim = PopUp(root.Transform, "TextAnim", "Close call! +2", UiFactory.Gold);
        run.YeahSound = Sound(root.Transform, "Yeah", "cheer");

        // Added after the other HUD pieces, so the dialogs lie over them.
        BuildDialogs(root.Transform, run);
        root.SetActive(false);
        return new HudParts(root, tapButton, fill, score, red, yellow, green, ahead);
    }

    private static Text LevelBadge(Transform parent, string name, Vector2 offset)
    {
        var disc = UiFactory.Panel(parent, name + "Disc", BottomCenter, offset, new Vector2(64f, 64f), UiFactory.Ink, 32f);
        disc.RaycastTarget = false;
        // The hover text hangs on the exact name: anything but "LevelCurrent" is shown as the next
        // stop.
        disc.GetComponent<RectTransform>()!.HoverName = name == "LevelCurrent" ? "This stop" : "Next stop";
        return UiFactory.Label(disc.Transform, name, "0", Middle, Vector2.Zero, new Vector2(64f, 60f), 32f, Color.White);
    }

    private static GameObject TapHintCard(Transform hud)
    {
        var pill = UiFactory.Panel(hud, "TapHint", BottomCenter, new Vector2(0f, -110f), new Vector2(440f, 80f), UiFactory.Glass, 40f);
        pill.RaycastTarget = false;
        UiFactory.Icon(pill.Transform, "TapHint hand", Icon.Hand, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 60f, Color.White);
        UiFactory.Label(pill.Transform, "TapHint text", "Tap to drive", Middle, new Vector2(36f, 0f), new Vector2(340f, 70f), 44f, Color.White);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    // Bottom right, clear of the road ahead: a lamp housing lying on its side, and how many taps the bus is from the light it shows.
    private static (Image Red, Image Yellow, Image Green, SignalAhead Ahead) SignalIndicator(Transform hud)
    {
        var panel = UiFactory.Panel(hud, "Signal", BottomRight, new Vector2(-24f, -24f), new Vector2(220f, 112f), UiFactory.Glass, 20f);
        panel.RaycastTarget = false;
        panel.GetComponent<RectTransform>()!.HoverName = "Traffic light ahead";
        // On the HUD, not the panel: it hides the panel and must still run to show it again.
        var ahead = hud.GameObject.AddComponent<SignalAhead>();
        ahead.Label = UiFactory.Label(panel.Transform, "SignalAhead", "", TopCenter, new Vector2(0f, 6f), new Vector2(210f, 34f), 22f, Color.White);
        var housing = UiFactory.Panel(panel.Transform, "SignalHousing", BottomCenter, new Vector2(0f, -10f), new Vector2(156f, 58f), UiFactory.Ink, 18f);
        housing.RaycastTarget = false;
        // Lamps 40 wide and 48 apart leave gaps of 8, and the outer edges reach 68 of the
        // housing's half width of 78. The colours repeat those in SignalPole; keep the two sets
        // alike.
        var red = SignalImage(housing.Transform, "Red", -48f, Color.FromBytes(255, 50, 40));
        var yellow = SignalImage(housing.Transform, "Yellow", 0f, Color.FromBytes(255, 200, 40));
        var green = SignalImage(housing.Transform, "Green", 48f, Color.FromBytes(60, 230, 90));
        // Red alone is lit at the start. BuildSignal later hands these same three images to the
        // TrafficSignalScript.
        yellow.Enabled = false;
        green.Enabled = false;
        ahead.Panel = panel.GameObject;
        return (red, yellow, green, ahead);
    }

    private static Image SignalImage(Transform parent, string name, float x, Color color)
    {
        var lamp = UiFactory.Panel(parent, name, Middle, new Vector2(x, 0f), new Vector2(40f, 40f), color, 20f);
        lamp.RaycastTarget = false;
        return lamp;
    }

    /// <summary>
    /// The pop-ups share this spot 150 above the centre, so two shown at once would overlap. They
    /// are returned inactive.
    /// </summary>
    private static GameObject PopUp(Transform parent, string name, string text, Color color)
    {
        var label = UiFactory.Label(parent, name, text, Middle, new Vector2(0f, -150f), new Vector2(700f, 90f), 60f, color);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
