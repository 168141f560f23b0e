/*
 * Builds the traffic run's heads-up display under one full-screen root and connects it to the
 * run's handler. Pieces the handler uses itself are stored in its fields, while the tap control,
 * progress fill, score and signal lamps are returned in HudParts for the caller to drive. Creation
 * order matters, because later elements lie above earlier ones. The root is handed back inactive,
 * so the caller has to show it.
 */
using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

public static partial class TrafficSetBuilder
{
    public const string HudName = "TrafficHud";
    public const string TapControlName = "TapControl";

    /// <summary>
    /// Anchors are fractions of the parent, with (0, 0) at the top left and y growing downwards.
    /// Offsets from the right or bottom edge are therefore negative to stay on screen.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCenter = new(0.5f, 1f);

    private sealed record HudParts(GameObject Root, Button TapControl, Image Progress, Text Score, Image RedLamp, Image YellowLamp, Image GreenLamp);

    private static HudParts BuildHud(GamePlayHandler run)
    {
        var root = DialogBuilder.FullScreen(null, HudName);
        // Under everything else, so the HUD's own buttons take their presses first.
        var tap = DialogBuilder.FullScreen(root.Transform, TapControlName);
        var tapFace = tap.AddComponent<Image>();
        // The image is invisible but gives the button a face covering the whole screen. No press
        // handler is attached here; the caller gets the button in HudParts.
        tapFace.Color = Color.Clear;
        var tapButton = tap.AddComponent<Button>();

        run.tapToStart = DialogBuilder.Label(root.Transform, "tapToStart", "Tap to drive", BottomCenter, new Vector2(0f, -120f), new Vector2(600f, 80f), 52f, Color.White).GameObject;

        var bar = DialogBuilder.Panel(root.Transform, "ProgressFrame", TopCenter, new Vector2(0f, 40f), new Vector2(520f, 44f), DialogBuilder.Glass, 22f);
        // Display-only panels are taken out of hit testing, so a press on them reaches the tap
        // control beneath.
        bar.RaycastTarget = false;
        var fill = DialogBuilder.Panel(bar.Transform, "ProgresssBar", Middle, Vector2.Zero, new Vector2(500f, 28f), DialogBuilder.Go, 14f);
        fill.Fill = ImageFill.Horizontal;
        // The bar grows horizontally from empty as FillAmount rises from 0 to 1.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // The badges stand 300 either side of the centre. Each is 64 wide and the frame reaches
        // 260, so 8 remains between them.
        run.LevelCurrent = LevelBadge(root.Transform, "LevelCurrent", new Vector2(-300f, 40f));
        run.LevelNext = LevelBadge(root.Transform, "LevelNext", new Vector2(300f, 40f));

        run.DiamondText = DialogBuilder.Badge(root.Transform, "Diamonds", Icon.Diamond, Color.FromBytes(90, 220, 255), TopLeft, new Vector2(24f, 24f));
        var score = DialogBuilder.Badge(root.Transform, "Score", Icon.Star, DialogBuilder.Gold, TopLeft, new Vector2(24f, 96f));

        DialogBuilder.Button(root.Transform, "PauseButton", null, Icon.Pause, TopRight, new Vector2(-60f, 50f), new Vector2(84f, 84f), DialogBuilder.Sky, run.pauseButtonClicked);
        DialogBuilder.Button(root.Transform, "CameraButton", null, Icon.Camera, TopRight, new Vector2(-60f, 150f), new Vector2(84f, 84f), DialogBuilder.Plum, run.CameraButtonClicked);
        var lamps = DialogBuilder.Panel(root.Transform, "Signal", TopRight, new Vector2(-160f, 110f), new Vector2(56f, 150f), DialogBuilder.Ink, 16f);
        lamps.RaycastTarget = false;
        var red = SignalImage(lamps.Transform, "Red", -46f, Color.FromBytes(255, 50, 40));
        var yellow = SignalImage(lamps.Transform, "Yellow", 0f, Color.FromBytes(255, 200, 40));
        var green = SignalImage(lamps.Transform, "Green", 46f, Color.FromBytes(60, 230, 90));
        // The signal starts on red: the three lamps exist from the outset and the lit one is
        // chosen by Enabled.
        yellow.Enabled = false;
        green.Enabled = false;

        run.DiamondAnim = PopUp(root.Transform, "DiamondAnim", "+1 diamond", Color.FromBytes(90, 220, 255));
        run.TextAnim = PopUp(root.Transform, "TextAnim", "Close call! +2", DialogBuilder.Gold);
        run.YeahSound = Sound(root.Transform, "Yeah", "cheer");

        // Built after the controls, so the dialogs lie over them and take presses first.
        BuildDialogs(root.Transform, run);
        root.SetActive(false);
        return new HudParts(root, tapButton, fill, score, red, yellow, green);
    }

    private static Text LevelBadge(Transform parent, string name, Vector2 offset)
    {
        // A corner radius of 32 is half the side of 64, which turns the square panel into a disc.
        // The "0" is only a starting text, replaced through the returned label.
        var disc = DialogBuilder.Panel(parent, name + "Disc", TopCenter, offset, new Vector2(64f, 64f), DialogBuilder.Ink, 32f);
        disc.RaycastTarget = false;
        return DialogBuilder.Label(disc.Transform, name, "0", Middle, Vector2.Zero, new Vector2(64f, 60f), 32f, Color.White);
    }

    /// <summary>
    /// The lamps are 38 high and sit at -46, 0 and 46, leaving 8 between them and 10 to the ends of
    /// the 150-high panel.
    /// </summary>
    private static Image SignalImage(Transform parent, string name, float y, Color color)
    {
        var lamp = DialogBuilder.Panel(parent, name, Middle, new Vector2(0f, y), new Vector2(38f, 38f), color, 19f);
        lamp.RaycastTarget = false;
        return lamp;
    }

    /// <summary>
    /// Returns the label's object already hidden, so a message appears only once the handler
    /// activates it. Both messages share one position below the centre.
    /// </summary>
    private static GameObject PopUp(Transform parent, string name, string text, Color color)
    {
        var label = DialogBuilder.Label(parent, name, text, Middle, new Vector2(0f, -150f), new Vector2(700f, 90f), 60f, color);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
