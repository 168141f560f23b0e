using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

public static partial class MenuSetBuilder
{
    private static readonly Vector2 CardBottom = new(0.5f, 1f);

    private static void BuildSettings(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "SettingDialouge", "Settings", new Vector2(640f, 470f), Icon.Gear);
        menu.SettingDialouge = dialog;
        var settings = root.GameObject.AddComponent<chnagequality>();

        UiFactory.Label(card, "Graphics", "Graphics", TopLeft, new Vector2(40f, 120f), new Vector2(200f, 60f), 32f, UiFactory.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        settings.low = OptionWithMarker(card, "Low", new Vector2(250f, 120f), settings.lowtoggle);
        settings.simple = OptionWithMarker(card, "Simple", new Vector2(430f, 120f), settings.simpletoggle);
        settings.qualityNote = UiFactory.Label(card, "Quality note", chnagequality.SimpleNote, TopLeft, new Vector2(244f, 192f),
            new Vector2(370f, 36f), 24f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);

        UiFactory.Label(card, "Sound", "Sound", TopLeft, new Vector2(40f, 250f), new Vector2(200f, 60f), 32f, UiFactory.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        settings.soundoffbtn = SoundSwitch(card, "Sound is on", "On", Icon.SoundOn, UiFactory.Go, settings.soundoff);
        settings.soundonbtn = SoundSwitch(card, "Sound is off", "Off", Icon.SoundOff, UiFactory.Slate, settings.soundon);
        settings.soundonbtn.SetActive(false);
        settings.soundUnavailable = SoundUnavailable(card);

        UiFactory.Button(card, "Settings OK", "OK", Icon.Check, CardBottom, new Vector2(0f, -34f), new Vector2(240f, 80f), UiFactory.Go,
            menu.SettingOkButtonClicked, 36f)
            .Shortcuts = UiFactory.MainKeys;
    }

    // A quality choice: the marker is a thick gold ring round the button, drawn under it, shown while the choice is in force.
    private static Image OptionWithMarker(Transform card, string name, Vector2 offset, Action choose)
    {
        var size = new Vector2(164f, 64f);
        var marker = UiFactory.Panel(card, name + " marker", TopLeft, offset - new Vector2(9f), size + new Vector2(18f), UiFactory.Gold, 41f);
        marker.RaycastTarget = false;
        marker.Enabled = false;
        UiFactory.Button(card, name, name, null, TopLeft, offset, size, UiFactory.Sky, choose, 30f);
        return marker;
    }

    // The switch shows what is on now; its hint sits beside it and goes with it when there is no device.
    private static GameObject SoundSwitch(Transform card, string name, string caption, Icon icon, Color color, Action click)
    {
        var button = UiFactory.Button(card, name, caption, icon, TopLeft, new Vector2(250f, 246f), new Vector2(170f, 68f), color, click).GameObject;
        UiFactory.Label(button.Transform, name + " hint", "tap to switch", new Vector2(1f, 0.5f), new Vector2(186f, 0f), new Vector2(170f, 68f),
            24f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        return button;
    }

    private static GameObject SoundUnavailable(Transform card)
    {
        var pill = UiFactory.Panel(card, "Sound unavailable", TopLeft, new Vector2(250f, 246f), new Vector2(170f, 68f),
            UiFactory.Slate.WithAlpha(0.35f), 34f);
        pill.RaycastTarget = false;
        UiFactory.Icon(pill.Transform, "Sound unavailable icon", Icon.SoundOff, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 38f, UiFactory.Slate);
        UiFactory.Label(pill.Transform, "Sound unavailable text", "None", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(100f, 60f),
            28f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        UiFactory.Label(pill.Transform, "Sound unavailable hint", "no audio device", new Vector2(1f, 0.5f), new Vector2(200f, 0f),
            new Vector2(190f, 68f), 24f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    private static void BuildRateDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "RateUsDialog", "Enjoying Parkline?", new Vector2(620f, 400f), Icon.Star);
        menu.RateUsDialog = dialog;
        UiFactory.Body(card, "Rate text", "A five-star rating helps us build more levels!", 112f, 28f);
        for (var i = 0; i < 5; i++)
            UiFactory.Icon(card, $"Star {i}", Icon.Star, TopCenter, new Vector2((i - 2) * 70f, 170f), 60f, UiFactory.Gold);
        UiFactory.Button(card, "Rate now", "Rate", Icon.Star, CardBottom, new Vector2(-130f, -34f), new Vector2(230f, 80f), UiFactory.Go,
            menu.LikeButtonClicked, 34f)
            .Shortcuts = UiFactory.MainKeys;
        UiFactory.Button(card, "Later", "Later", null, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), UiFactory.Slate,
            menu.LaterButtonClicked, 34f);
    }

    private static void BuildExitDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "ExitDialog", "Leaving already?", new Vector2(600f, 340f), Icon.Home);
        menu.ExitDialog = dialog;
        UiFactory.Body(card, "Exit text", "Your cars will wait for you in the lot.", 130f, 30f);
        UiFactory.Button(card, "Quit", "Quit", Icon.Close, CardBottom, new Vector2(-130f, -34f), new Vector2(230f, 80f), UiFactory.Berry,
            menu.YesButtonClicked, 34f);
        UiFactory.Button(card, "Stay", "Stay", Icon.Play, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), UiFactory.Go,
            menu.NoButtonClicked, 34f)
            .Shortcuts = UiFactory.MainKeys;
    }

    private static void BuildToast(GameObject root)
    {
        var toast = root.AddComponent<Toast>();
        // Top middle, between the menu's badges: the one place no screen keeps anything it needs for those seconds.
        var pill = UiFactory.Panel(root.Transform, "Toast", TopCenter, new Vector2(0f, 18f), new Vector2(400f, 60f), UiFactory.Ink, 30f);
        pill.RaycastTarget = false;
        pill.Outline = UiFactory.Gold;
        toast.icon = UiFactory.Icon(pill.Transform, "Toast icon", Icon.Camera, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 32f, UiFactory.Gold);
        toast.label = UiFactory.Label(pill.Transform, "Toast text", "", new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(340f, 56f), 24f,
            Color.White, TextAnchor.MiddleLeft);
        toast.panel = pill.GameObject;
        pill.GameObject.SetActive(false);
    }
}
