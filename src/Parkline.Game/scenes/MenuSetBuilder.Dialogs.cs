/*
 * Builds the main menu's settings, rating and exit dialogs in code. Each builder gets a dialog and
 * its card from DialogBuilder, stores the dialog in the menu script's field so that the script can
 * reach it, and places labels and buttons on the card. Button presses go straight to methods of
 * the menu script or, for quality and sound, of the chnagequality component added to the root.
 */
using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

public static partial class MenuSetBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so this is the middle of the
    /// bottom edge and the negative y offsets used with it lift the buttons into the card.
    /// </summary>
    private static readonly Vector2 CardBottom = new(0.5f, 1f);

    private static void BuildSettings(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = DialogBuilder.Dialog(root, "SettingDialouge", "Settings", new Vector2(640f, 470f), Icon.Gear);
        menu.SettingDialouge = dialog;
        var settings = root.GameObject.AddComponent<chnagequality>();

        DialogBuilder.Label(card, "Graphics", "Graphics", TopLeft, new Vector2(40f, 120f), new Vector2(200f, 60f), 32f, DialogBuilder.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        // The script is given the check marks, not the buttons. The first button spans 250 to 414
        // and the second starts at 430, leaving a gap of 16.
        settings.low = OptionWithMarker(card, "Low", new Vector2(250f, 120f), settings.lowtoggle);
        settings.simple = OptionWithMarker(card, "Simple", new Vector2(430f, 120f), settings.simpletoggle);

        DialogBuilder.Label(card, "Sound", "Sound", TopLeft, new Vector2(40f, 220f), new Vector2(200f, 60f), 32f, DialogBuilder.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        // The two sound buttons share one position and only one should be active at a time. Each
        // shows the present state and its press calls for the opposite, so the button reading "On"
        // is soundoffbtn and calls soundoff. The "Off" button starts hidden.
        settings.soundoffbtn = DialogBuilder.Button(card, "Sound is on", "On", Icon.SoundOn, TopLeft, new Vector2(250f, 216f),
            new Vector2(170f, 68f), DialogBuilder.Go, settings.soundoff).GameObject;
        settings.soundonbtn = DialogBuilder.Button(card, "Sound is off", "Off", Icon.SoundOff, TopLeft, new Vector2(250f, 216f),
            new Vector2(170f, 68f), DialogBuilder.Slate, settings.soundon).GameObject;
        settings.soundonbtn.SetActive(false);
        DialogBuilder.Label(card, "Sound hint", "tap to switch", TopLeft, new Vector2(436f, 216f), new Vector2(170f, 68f), 24f,
            DialogBuilder.Slate, TextAnchor.MiddleLeft, shadow: false);

        DialogBuilder.Button(card, "Settings OK", "OK", Icon.Check, CardBottom, new Vector2(0f, -34f), new Vector2(240f, 80f), DialogBuilder.Go,
            menu.SettingOkButtonClicked, 36f)
            .Shortcuts = DialogBuilder.MainKeys;
    }

    // A quality choice: a button with a check mark beside its name that shows while the choice is in force.
    private static Image OptionWithMarker(Transform card, string name, Vector2 offset, Action choose)
    {
        var option = DialogBuilder.Button(card, name, name, null, TopLeft, offset, new Vector2(164f, 64f), DialogBuilder.Sky, choose, 30f);
        // Anchored to the button's top right corner and pushed 14 outwards both ways, so the mark
        // overlaps the corner. It starts disabled until the choice is in force.
        var marker = DialogBuilder.Icon(option.Transform, name + " marker", Icon.Check, new Vector2(1f, 0f), new Vector2(14f, -14f), 40f, DialogBuilder.Gold);
        marker.Enabled = false;
        return marker;
    }

    private static void BuildRateDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = DialogBuilder.Dialog(root, "RateUsDialog", "Enjoying Parkline?", new Vector2(620f, 400f), Icon.Star);
        menu.RateUsDialog = dialog;
        DialogBuilder.Body(card, "Rate text", "A five-star rating helps us build more levels!", 112f, 28f);
        // Subtracting 2 centres the row: the offsets are -140, -70, 0, 70 and 140.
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
        // The main keys belong to "Stay", so a habitual key press keeps the player in the game
        // instead of quitting.
        DialogBuilder.Button(card, "Stay", "Stay", Icon.Play, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), DialogBuilder.Go,
            menu.NoButtonClicked, 34f)
            .Shortcuts = DialogBuilder.MainKeys;
    }
}
