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
        var (dialog, card) = DialogBuilder.Dialog(root, "SettingDialouge", "Settings", new Vector2(640f, 470f), Icon.Gear);
        menu.SettingDialouge = dialog;
        var settings = root.GameObject.AddComponent<chnagequality>();

        DialogBuilder.Label(card, "Graphics", "Graphics", TopLeft, new Vector2(40f, 120f), new Vector2(200f, 60f), 32f, DialogBuilder.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        settings.low = OptionWithMarker(card, "Low", new Vector2(250f, 120f), settings.lowtoggle);
        settings.simple = OptionWithMarker(card, "Simple", new Vector2(430f, 120f), settings.simpletoggle);
        settings.qualityNote = DialogBuilder.Label(card, "Quality note", chnagequality.SimpleNote, TopLeft, new Vector2(244f, 192f),
            new Vector2(370f, 36f), 24f, DialogBuilder.Slate, TextAnchor.MiddleLeft, shadow: false);

        DialogBuilder.Label(card, "Sound", "Sound", TopLeft, new Vector2(40f, 250f), new Vector2(200f, 60f), 32f, DialogBuilder.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        settings.soundoffbtn = SoundSwitch(card, "Sound is on", "On", Icon.SoundOn, DialogBuilder.Go, settings.soundoff);
        settings.soundonbtn = SoundSwitch(card, "Sound is off", "Off", Icon.SoundOff, DialogBuilder.Slate, settings.soundon);
        settings.soundonbtn.SetActive(false);
        settings.soundUnavailable = SoundUnavailable(card);

        DialogBuilder.Button(card, "Settings OK", "OK", Icon.Check, CardBottom, new Vector2(0f, -34f), new Vector2(240f, 80f), DialogBuilder.Go,
            menu.SettingOkButtonClicked, 36f)
            .Shortcuts = DialogBuilder.MainKeys;
    }

    // A quality choice: the marker is a thick gold ring round the button, drawn under it, shown while the choice is in force.
    private static Image OptionWithMarker(Transform card, string name, Vector2 offset, Action choose)
    {
        var size = new Vector2(164f, 64f);
        var marker = DialogBuilder.Panel(card, name + " marker", TopLeft, offset - new Vector2(9f), size + new Vector2(18f), DialogBuilder.Gold, 41f);
        marker.RaycastTarget = false;
        marker.Enabled = false;
        DialogBuilder.Button(card, name, name, null, TopLeft, offset, size, DialogBuilder.Sky, choose, 30f);
        return marker;
    }

    // The switch shows what is on now; its hint sits beside it and goes with it when there is no device.
    private static GameObject SoundSwitch(Transform card, string name, string caption, Icon icon, Color color, Action click)
    {
        var button = DialogBuilder.Button(card, name, caption, icon, TopLeft, new Vector2(250f, 246f), new Vector2(170f, 68f), color, click).GameObject;
        DialogBuilder.Label(button.Transform, name + " hint", "tap to switch", new Vector2(1f, 0.5f), new Vector2(186f, 0f), new Vector2(170f, 68f),
            24f, DialogBuilder.Slate, TextAnchor.MiddleLeft, shadow: false);
        return button;
    }

    private static GameObject SoundUnavailable(Transform card)
    {
        var pill = DialogBuilder.Panel(card, "Sound unavailable", TopLeft, new Vector2(250f, 246f), new Vector2(170f, 68f),
            DialogBuilder.Slate.WithAlpha(0.35f), 34f);
        pill.RaycastTarget = false;
        DialogBuilder.Icon(pill.Transform, "Sound unavailable icon", Icon.SoundOff, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 38f, DialogBuilder.Slate);
        DialogBuilder.Label(pill.Transform, "Sound unavailable text", "None", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(100f, 60f),
            28f, DialogBuilder.Slate, TextAnchor.MiddleLeft, shadow: false);
        DialogBuilder.Label(pill.Transform, "Sound unavailable hint", "no audio device", new Vector2(1f, 0.5f), new Vector2(200f, 0f),
            new Vector2(190f, 68f), 24f, DialogBuilder.Slate, TextAnchor.MiddleLeft, shadow: false);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    private static void BuildRateDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = DialogBuilder.Dialog(root, "RateUsDialog", "Enjoying Parkline?", new Vector2(620f, 400f), Icon.Star);
        menu.RateUsDialog = dialog;
        DialogBuilder.Body(card, "Rate text", "A five-star rating helps us build more levels!", 112f, 28f);
        for (var i = 0; i < 5; i++)
            DialogBuilder.Icon(card, $"Star {i}", Icon.Star, TopCenter, new Vector2((i - 2) * 70f, 170f), 60f, DialogBuilder.Gold);
        DialogBuilder.Button(card, "Rate now", "Rate", Icon.Star, CardBottom, new Vector2(-130f, -34f), new Vector2(230f, 80f), DialogBuilder.Go,
            menu.LikeButtonClicked, 34f)
            .Shortcuts = DialogBuilder.MainKeys;
        DialogBuilder.Button(card, "Later", "Later", null, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), DialogBuilder.Slate,
            menu.LaterButtonClicked, 34f);
    }

    private static void BuildExitDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = DialogBuilder.Dialog(root, "ExitDialog", "Leaving already?", new Vector2(600f, 340f), Icon.Home);
        menu.ExitDialog = dialog;
        DialogBuilder.Body(card, "Exit text", "Your cars will wait for you in the lot.", 130f, 30f);
        DialogBuilder.Button(card, "Quit", "Quit", Icon.Close, CardBottom, new Vector2(-130f, -34f), new Vector2(230f, 80f), DialogBuilder.Berry,
            menu.YesButtonClicked, 34f);
        DialogBuilder.Button(card, "Stay", "Stay", Icon.Play, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), DialogBuilder.Go,
            menu.NoButtonClicked, 34f)
            .Shortcuts = DialogBuilder.MainKeys;
    }

    private static void BuildToast(GameObject root)
    {
        var toast = root.AddComponent<Toast>();
        // Top middle, between the menu's badges: the one place no screen keeps anything it needs for those seconds.
        var pill = DialogBuilder.Panel(root.Transform, "Toast", TopCenter, new Vector2(0f, 18f), new Vector2(400f, 60f), DialogBuilder.Ink, 30f);
        pill.RaycastTarget = false;
        pill.Outline = DialogBuilder.Gold;
        toast.icon = DialogBuilder.Icon(pill.Transform, "Toast icon", Icon.Camera, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 32f, DialogBuilder.Gold);
        toast.label = DialogBuilder.Label(pill.Transform, "Toast text", "", new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(340f, 56f), 24f,
            Color.White, TextAnchor.MiddleLeft);
        toast.panel = pill.GameObject;
        pill.GameObject.SetActive(false);
    }
}
