/*
 * Creates the LevelPreparer on a canvas of its own and links it with the level manager in both
 * directions. The preparer sits on the canvas and not on the panel, so it stays active while the
 * panel is hidden. Its title, progress text and panel are handed over as fields for it to change.
 */
using System.Numerics;
using Parkline.Engine.Input;
using Parkline.Game.Endless;
using Parkline.Game.Icons;

namespace Parkline.Game.Scenes;

/// <summary>The worker that gets generated levels ready, bound to the level manager, and the panel it shows while a wait goes on.</summary>
internal static class PreparerBuilder
{
    public static LevelPreparer Build(ParkingSet set, GameOptions options)
    {
        var canvas = UiFactory.FullScreen(null, "PreparerCanvas").Transform;
        var preparer = canvas.GameObject.AddComponent<LevelPreparer>();
        preparer.myGamePlayeScript = set.Manager;
        // The asset folder and the daily date are passed on from the options unchanged.
        preparer.AssetFolder = options.AssetFolder;
        preparer.OpenDaily = options.DailyDate;
        set.Manager.Preparer = preparer;

        var panel = UiFactory.Dimmer(canvas, "PreparingPanel");
        var middle = new Vector2(0.5f, 0.5f);
        var card = UiFactory.Panel(panel.Transform, "PreparingCard", middle, Vector2.Zero, new Vector2(620f, 300f), UiFactory.Card, 28f);
        card.Outline = UiFactory.Gold;
        preparer.Title = UiFactory.Label(card.Transform, "PreparingTitle", "Making the level", new Vector2(0.5f, 0f), new Vector2(0f, 40f),
            new Vector2(580f, 64f), 44f, UiFactory.Ink);
        preparer.Progress = UiFactory.Label(card.Transform, "PreparingProgress", "", middle, new Vector2(0f, -10f), new Vector2(560f, 50f), 32f,
            UiFactory.Slate);
        // The button calls the preparer directly, so the preparer must exist before the panel is
        // built. Escape works as its shortcut.
        UiFactory.Button(card.Transform, "PreparingCancel", "Cancel", Icon.Close, middle, new Vector2(0f, 85f), new Vector2(260f, 68f),
            UiFactory.Slate, preparer.CancelButtonClicked).Shortcuts = [Key.Escape];
        preparer.Panel = panel;
        panel.SetActive(false);
        return preparer;
    }
}
