/*
 * Builds the rate and exit dialogs and the toast, the small message pill at the top of the screen.
 * Each dialog is stored on the menu script, and its buttons call that script's methods, so no
 * decision is taken here. Build calls BuildToast after the dialogs and the level map, because
 * later children of the root draw over earlier ones.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

public static partial class MenuSetBuilder
{
    /// <summary>
    /// Middle of the bottom edge. Y grows downwards, so a negative Y offset lifts a button up into
    /// the card; the settings and controls cards use it too.
    /// </summary>
    private static readonly Vector2 CardBottom = new(0.5f, 1f);

    private static void BuildRateDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "RateUsDialog", "Enjoying Parkline?", new Vector2(620f, 470f), Icon.Star);
        menu.RateUsDialog = dialog;
        UiFactory.Body(card, "Rate text", "A five-star rating helps us build more levels!", 112f, 28f);
        // Counting from -2 to 2 centres the row: the stars stand at -140, -70, 0, 70 and 140. They
        // are plain icons with no click of their own.
        for (var i = 0; i < 5; i++)
            UiFactory.Icon(card, $"Star {i}", Icon.Star, TopCenter, new Vector2((i - 2) * 70f, 170f), 60f, UiFactory.Gold);
        UiFactory.Button(card, "Rate now", "Rate", Icon.Star, CardBottom, new Vector2(-130f, -104f), new Vector2(230f, 80f), UiFactory.Go,
            menu.LikeButtonClicked, 34f)
            .Action = KeyAction.Confirm;
        UiFactory.Button(card, "Later", "Later", null, CardBottom, new Vector2(130f, -104f), new Vector2(230f, 80f), UiFactory.Slate,
            menu.LaterButtonClicked, 34f);
        UiFactory.Button(card, "DontAskAgain", "Don't ask again", null, CardBottom, new Vector2(0f, -28f), new Vector2(300f, 50f), UiFactory.Slate,
            menu.DontAskAgainButtonClicked, 26f);
    }

    /// <summary>
    /// The Confirm action belongs to Stay, not Quit, so confirming this dialog keeps the player in
    /// the game.
    /// </summary>
    private static void BuildExitDialog(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "ExitDialog", "Leaving already?", new Vector2(600f, 340f), Icon.Home);
        menu.ExitDialog = dialog;
        UiFactory.Body(card, "Exit text", "Your cars will wait for you in the lot.", 130f, 30f);
        UiFactory.Button(card, "Quit", "Quit", Icon.Close, CardBottom, new Vector2(-130f, -34f), new Vector2(230f, 80f), UiFactory.Berry,
            menu.YesButtonClicked, 34f);
        UiFactory.Button(card, "Stay", "Stay", Icon.Play, CardBottom, new Vector2(130f, -34f), new Vector2(230f, 80f), UiFactory.Go,
            menu.NoButtonClicked, 34f)
            .Action = KeyAction.Confirm;
    }

    /// <summary>
    /// The script sits on the shell's root and only the pill is switched off, so hiding the message
    /// does not deactivate the object that has to show it again.
    /// </summary>
    private static void BuildToast(GameObject root)
    {
        var toast = root.AddComponent<Toast>();
        // Top middle, between the menu's badges: the one place no screen keeps anything it needs for those seconds.
        var pill = UiFactory.Panel(root.Transform, "Toast", TopCenter, new Vector2(0f, 18f), new Vector2(600f, 76f), UiFactory.Ink, 30f);
        // Lets the pointer reach whatever lies under the pill while a message shows.
        pill.RaycastTarget = false;
        pill.Outline = UiFactory.Gold;
        toast.icon = UiFactory.Icon(pill.Transform, "Toast icon", Icon.Camera, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 32f, UiFactory.Gold);
        toast.label = UiFactory.Label(pill.Transform, "Toast text", "", new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(536f, 72f), 22f,
            Color.White, TextAnchor.MiddleLeft);
        toast.panel = pill.GameObject;
        pill.GameObject.SetActive(false);
    }
}
