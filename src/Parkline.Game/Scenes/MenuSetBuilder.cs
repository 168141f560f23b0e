using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Icons;
using Parkline.Game.Levels;
using Parkline.Game.Models;
using Parkline.Game.Shell;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

/// <summary>
/// Builds the app shell into the game scene: the main menu over the live parking level, its rate,
/// exit and settings dialogs, the hand hint, the garage, and the screen utilities. Call it after the
/// parking set is built: it takes the level manager, the path drawing and the play controls from it.
/// </summary>
public static partial class MenuSetBuilder
{
    public const string RootName = "Shell";

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Builds the shell into <paramref name="scene"/>; the garage's vehicles come from <paramref name="assetFolder"/>'s vehicles.json.</summary>
    public static MainMenuScript Build(Scene scene, string assetFolder)
    {
        var parking = ParkingParts.From(scene);
        var vehicles = VehicleCatalog.Load(assetFolder);
        var stage = GarageSetBuilder.BuildStage(vehicles);
        var root = UiFactory.FullScreen(null, RootName);
        var menu = root.AddComponent<MainMenuScript>();
        root.AddComponent<ScreenShotScript>();
        var capture = root.AddComponent<CaptureScreen>();

        menu.MainMenuScene = MenuScenery();
        // Built after the menu's buttons, so it draws over them; its button is bound before it exists.
        LevelMapScript? map = null;
        BuildMainButtons(root.Transform, menu, () => map?.LevelsButtonClicked());
        var hand = HandHint(root.Transform);
        BuildSettings(root.Transform, menu);
        BuildRateDialog(root.Transform, menu);
        BuildExitDialog(root.Transform, menu);
        GarageSetBuilder.Build(root.Transform, menu, stage, vehicles);
        map = LevelMapBuilder.Build(root.Transform, menu, parking.LevelManager, LevelLibrary.Load(assetFolder));
        // Last, so it draws over every dialog.
        BuildToast(root);

        menu.GamePlayButtons = parking.PlayControls;
        menu.GamePlayButtons?.SetActive(false);
        menu.myPathCreator = parking.PathDrawing;
        if (menu.myPathCreator is not null)
            menu.myPathCreator.Enabled = false;
        if (parking.LevelManager is { } levelManager)
            levelManager.HandAnim ??= hand;
        hand.SetActive(false);
        menu.Ground = parking.Ground;
        menu.GroundMats = SurfaceMaterials.Ground();
        menu.MainPath = parking.Road;
        menu.MainPathMats = SurfaceMaterials.Road();
        parking.AddSavePictureButton(capture);
        parking.FrameCamera();
        return menu;
    }

    private static void BuildMainButtons(Transform root, MainMenuScript menu, Action openLevelMap)
    {
        var buttons = UiFactory.FullScreen(root, "MainMenuButtons");
        menu.MainMenuButtons = buttons;
        var t = buttons.Transform;

        // The menu stands on grounds of its own, a plate under the title and a tray under the buttons,
        // so the live lot behind stays in view between them without showing through the words.
        Ground(t, "Title plate", TopCenter, new Vector2(0f, 94f), new Vector2(760f, 172f), 40f);
        UiFactory.Label(t, "Title", "Parkline", TopCenter, new Vector2(0f, 104f), new Vector2(720f, 120f), 104f, UiFactory.Gold);
        UiFactory.Label(t, "Tagline", "Draw the way. Park them all.", TopCenter, new Vector2(0f, 214f), new Vector2(720f, 40f), 30f, Color.White);

        menu.diamond = UiFactory.Badge(t, "Coins", Icon.Coin, UiFactory.Gold, TopLeft, new Vector2(24f, 24f));
        menu.totalcash = UiFactory.Badge(t, "Keys", Icon.Key, UiFactory.Gold, TopLeft, new Vector2(240f, 24f));
        menu.BestScoreText = UiFactory.Badge(t, "Best score", Icon.Trophy, UiFactory.Gold, TopRight, new Vector2(-120f, 24f), 220f, "Best bus-run score");
        UiFactory.Button(t, "Settings", null, Icon.Gear, TopRight, new Vector2(-24f, 22f), new Vector2(72f, 64f), UiFactory.Slate, menu.SettingbuttonClicked);

        var play = new Vector2(400f, 124f);
        var playButton = UiFactory.Button(t, "Play", "PLAY", Icon.Play, Center, new Vector2(0f, 40f), play, UiFactory.Go, menu.PlayButtonClicked, 56f);
        playButton.Action = KeyAction.Confirm;
        Lift(playButton.GetComponent<Image>()!);
        var levels = new Vector2(220f, 96f);
        Lift(UiFactory.Button(t, "Levels", "Levels", Icon.Trophy, Center, new Vector2(340f, 40f), levels, UiFactory.Sky, openLevelMap, 34f)
            .GetComponent<Image>()!);
        var row = new (string Name, Icon Icon, Color Color, Action Click)[]
        {
            ("Garage", Icon.Cart, UiFactory.Sky, menu.CarSelectionButtonClicked),
            ("Bus run", Icon.Next, UiFactory.Gold, EnterTrafficRun),
            ("Rate", Icon.Star, UiFactory.Plum, menu.ShowRateDialog),
            ("Exit", Icon.Close, UiFactory.Berry, menu.QuitButtonClicked),
        };
        // Sized so that one more entry still fits the picture's width: the tray grows with the row.
        const float RowStep = 220f;
        const float RowY = 196f;
        Ground(t, "Button tray", Center, new Vector2(0f, RowY), new Vector2(row.Length * RowStep + 24f, 112f), 44f);
        for (var i = 0; i < row.Length; i++)
        {
            var (name, icon, color, click) = row[i];
            UiFactory.Button(t, name, name, icon, Center, new Vector2((i - (row.Length - 1) / 2f) * RowStep, RowY), new Vector2(206f, 84f), color, click, 32f);
        }

        var links = new (string Name, Action Click)[]
        {
            ("Follow us", menu.FacebookButtonClicked),
            ("Our apps", menu.TwitterButtonClicked),
            ("More games", menu.MoreAppsButtonClicked),
        };
        for (var i = 0; i < links.Length; i++)
        {
            var (name, click) = links[i];
            UiFactory.Button(t, name, name, null, BottomLeft, new Vector2(24f + i * 196f, -24f), new Vector2(182f, 56f),
                UiFactory.Slate.WithAlpha(0.9f), click, 26f);
        }

        var video = UiFactory.Button(t, "VideoButton", "+5 coins", Icon.Video, BottomRight, new Vector2(-24f, -24f), new Vector2(250f, 84f),
            UiFactory.Plum, menu.VideoButtonClicked, 32f);
        menu.VideoButton = video.GameObject;
        video.GameObject.SetActive(false);
    }

    private static void Ground(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float radius)
    {
        var ground = UiFactory.Panel(parent, name, anchor, offset, size, UiFactory.Ink.WithAlpha(0.9f), radius);
        ground.Outline = UiFactory.Gold.WithAlpha(0.55f);
        ground.RaycastTarget = false;
        Lift(ground);
    }

    // A soft dark copy just under a panel or button: it lifts it off the lot.
    private static void Lift(Image image)
    {
        image.Shadow = Color.FromBytes(8, 10, 20, 120);
        image.ShadowDrop = 9f;
    }

    private static void EnterTrafficRun()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Script.FindObjectOfType<TrafficRunEntry>()?.Enter();
    }

    /// <summary>The first play's words, from the top middle: on the sand below the lot, clear of every bay and of the lot's white edge.</summary>
    internal static readonly Vector2 HandHintOffset = new(0f, 646f);
    internal static readonly Vector2 HandHintSize = new(560f, 64f);

    private static GameObject HandHint(Transform root)
    {
        var hint = UiFactory.FullScreen(root, "HandAnim");
        var pill = UiFactory.Panel(hint.Transform, "Hint", TopCenter, HandHintOffset, HandHintSize, UiFactory.Glass, 32f);
        pill.RaycastTarget = false;
        UiFactory.Label(pill.Transform, "Hint text", "Drag from a car to its bay", Center, Vector2.Zero, new Vector2(540f, 56f), 34f, Color.White);
        var hand = UiFactory.Icon(hint.Transform, "Hand", Icon.Hand, TopLeft, new Vector2(460f, 400f), 110f, Color.White);
        // The fingertip, not the icon's corner, follows the stroke.
        hand.GetComponent<RectTransform>()!.Pivot = new Vector2(0.32f, 0.06f);
        hand.GameObject.AddComponent<DrawHint>();
        return hint;
    }

    // Flag poles on the lot's four corners: a welcome for the menu, put away while the garage shows.
    private static GameObject MenuScenery()
    {
        var scenery = new GameObject("MainMenuScene");
        var corners = new[] { (-12.4f, -6.6f), (12.4f, -6.6f), (-12.4f, 7.4f), (12.4f, 7.4f) };
        var colors = new[] { UiFactory.Berry, UiFactory.Sky, UiFactory.Go, UiFactory.Gold };
        for (var i = 0; i < corners.Length; i++)
        {
            var (x, z) = corners[i];
            var pole = new GameObject($"Flag pole {i}", scenery.Transform);
            pole.Transform.LocalPosition = new Vector3(x, 0f, z);
            Part(pole.Transform, "Pole", MeshShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f), Color.FromBytes(220, 224, 232));
            Part(pole.Transform, "Flag", MeshShape.Cube, new Vector3(x < 0 ? 0.4f : -0.4f, 1.9f, 0f), new Vector3(0.7f, 0.45f, 0.05f), colors[i]);
        }
        return scenery;
    }

    private static void Part(Transform parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color);
    }
}
