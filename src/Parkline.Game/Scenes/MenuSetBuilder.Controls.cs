/*
 * Lays out the controls screen: a hidden card that lists the actions with their keyboard keys and
 * controller buttons, over a pointer speed row and a Back button. BuildSettings calls
 * BuildControls and binds the returned screen's Open to its own Keys button. The labels for keys,
 * buttons and speed are created empty and handed to ControlsScreen, which also receives the
 * clicks. The table's cells go through ControlsCell, so the constants here decide its whole shape.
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
    // Two columns of actions, each row its caption, its keys and its controller buttons; the pointer's
    // speed and the file's place under them. Each cell is wide enough for its longest default words at
    // large text ("Previous control", "Enter / Space", "D-pad right").
    private static readonly Vector2 ControlsCardSize = new(1200f, 650f);
    private const float ControlsLeft = 22f;
    /// <summary>
    /// Top of the first action row; the headings stand one pitch above it, at 150 - 44 = 106.
    /// </summary>
    private const float ControlsFirstRowY = 150f;
    private const float ControlsRowPitch = 44f;
    /// <summary>
    /// Has to cover the three cells of a row: 230 + 185 + 168 less the last CellGap is 575, so the
    /// first column ends 5 short of the second.
    /// </summary>
    private const float ControlsColumnPitch = 580f;
    private const float ActionWidth = 230f;
    private const float KeysWidth = 185f;
    private const float PadWidth = 168f;
    private const float CellGap = 8f;
    private const float ControlsFontSize = 24f;

    /// <summary>The Controls screen, over the settings dialog it is opened from.</summary>
    private static ControlsScreen BuildControls(Transform root, GameObject settingsDialog)
    {
        var (dialog, card) = UiFactory.Dialog(root, "ControlsDialog", "Controls", ControlsCardSize, Icon.Gear);
        var screen = dialog.AddComponent<ControlsScreen>();
        screen.SettingsDialog = settingsDialog;
        var actions = KeyBindings.Actions;
        // Rounds up, so an odd count leaves the extra row in the first column: 11 actions split
        // into 6 and 5.
        var perColumn = (actions.Length + 1) / 2;
        var keyboard = new Text[actions.Length];
        var pad = new Text[actions.Length];
        // Stops before a column that would hold no rows, so a single action gets one pair of
        // headings. With no actions perColumn is 0, but neither loop runs and nothing divides by
        // it.
        for (var column = 0; column * perColumn < actions.Length; column++)
        {
            var x = ControlsLeft + column * ControlsColumnPitch;
            ControlsCell(card, $"Keys heading {column}", "Keyboard", x + ActionWidth, ControlsFirstRowY - ControlsRowPitch, KeysWidth, UiFactory.Slate);
            ControlsCell(card, $"Pad heading {column}", "Controller", x + ActionWidth + KeysWidth, ControlsFirstRowY - ControlsRowPitch, PadWidth, UiFactory.Slate);
        }
        for (var i = 0; i < actions.Length; i++)
        {
            // The whole-number division must come before the multiplication, as it picks the
            // column. With 11 actions, i = 7 gives column 1 and row 1: x = 602, y = 194.
            var x = ControlsLeft + i / perColumn * ControlsColumnPitch;
            var y = ControlsFirstRowY + i % perColumn * ControlsRowPitch;
            ControlsCell(card, actions[i].Caption, actions[i].Caption, x, y, ActionWidth, UiFactory.Ink);
            keyboard[i] = ControlsCell(card, actions[i].Name + " keys", "", x + ActionWidth, y, KeysWidth, UiFactory.Sky);
            pad[i] = ControlsCell(card, actions[i].Name + " pad", "", x + ActionWidth + KeysWidth, y, PadWidth, UiFactory.Plum);
        }
        // Both arrays follow the order of KeyBindings.Actions, so one index means the same action
        // in each.
        screen.KeyboardKeys = keyboard;
        screen.PadKeys = pad;

        // Moves down with the longer column: 6 rows give 150 + 264 + 16 = 430. The card's height
        // is fixed, so more actions bring this row closer to the Back button.
        var speedY = ControlsFirstRowY + perColumn * ControlsRowPitch + 16f;
        ControlsCell(card, "Pointer speed", "Pointer speed", ControlsLeft, speedY + 8f, ActionWidth, UiFactory.Ink);
        UiFactory.Button(card, "Pointer speed down", "-", null, TopLeft, new Vector2(ControlsLeft + ActionWidth, speedY), new Vector2(56f, 56f), UiFactory.Sky,
            screen.SpeedDown, 36f);
        screen.SpeedText = UiFactory.Label(card, "Pointer speed value", "", TopLeft, new Vector2(ControlsLeft + ActionWidth + 66f, speedY),
            new Vector2(110f, 56f), ControlsFontSize, UiFactory.Ink, shadow: false);
        UiFactory.Button(card, "Pointer speed up", "+", null, TopLeft, new Vector2(ControlsLeft + ActionWidth + 186f, speedY), new Vector2(56f, 56f), UiFactory.Sky,
            screen.SpeedUp, 36f);
        UiFactory.Label(card, "Keys file note", "Change the keys in keys.json beside the settings; they apply at the next start.", TopLeft,
            new Vector2(ControlsLeft + ControlsColumnPitch, speedY), new Vector2(ControlsColumnPitch - 2f * ControlsLeft, 64f), 22f, UiFactory.Slate,
            TextAnchor.MiddleLeft, shadow: false);

        UiFactory.Button(card, "Controls back", "Back", null, CardBottom, new Vector2(0f, -30f), new Vector2(240f, 76f), UiFactory.Go,
            screen.BackButtonClicked, 36f)
            .Action = KeyAction.Back;
        dialog.SetActive(false);
        return screen;
    }

    // A cell's box ends a little short of the next cell, so words that fill it never touch their neighbour's.
    private static Text ControlsCell(Transform card, string name, string value, float x, float y, float width, Color color) =>
        UiFactory.Label(card, name, value, TopLeft, new Vector2(x, y), new Vector2(width - CellGap, 40f), ControlsFontSize, color,
            TextAnchor.MiddleLeft, shadow: false);
}
