/*
 * Builds the settings card and wires each control to the script that owns the setting.
 * BuildSettings adds those scripts to the shell's root, asks SettingsRow for a caption and a
 * position, then passes the position to a helper that makes the control. The helpers return the
 * parts that change, such as markers, labels and bars, and these are stored on the scripts, while
 * clicks go straight to the scripts' methods. The controls screen is built from here as well,
 * since its button is one of the rows.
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
    // The settings card: two columns of rows, a caption on the left of each row and its control beside it.
    // The picture-side choices go left, the sound right; every column keeps a free row below its last,
    // so a new setting is one more row, not a new layout.
    private static readonly Vector2 SettingsCardSize = new(1160f, 640f);
    /// <summary>
    /// The columns span 30 to 570 and 590 to 1130, which leaves a gap of 20 between them and a
    /// margin of 30 at the card's right edge.
    /// </summary>
    private const float ColumnWidth = 540f;
    private const float FirstColumnX = 30f;
    private const float SecondColumnX = 590f;
    private const float FirstRowY = 112f;
    /// <summary>
    /// Rows start at 112, 222, 332 and 442, and the fourth ends at 506, above the OK button. A
    /// fifth would start at 552, level with that button.
    /// </summary>
    private const float RowPitch = 110f;
    private const float CaptionWidth = 150f;
    private const float RowHeight = 64f;
    private const float ControlGap = 10f;
    /// <summary>
    /// What the caption leaves of the column: 540 - 150 - 10 = 380. The controls below are measured
    /// to fit this width.
    /// </summary>
    private const float ControlWidth = ColumnWidth - CaptionWidth - ControlGap;

    /// <summary>
    /// SettingsRow tests only for Picture, so a further value would land in the second column until
    /// that choice is extended.
    /// </summary>
    private enum SettingsColumn
    {
        Picture,
        Sound,
    }

    /// <summary>Where a row's control starts on the card (its top left); its caption stands before it.</summary>
    private static Vector2 SettingsRow(Transform card, SettingsColumn column, int row, string caption)
    {
        var x = column == SettingsColumn.Picture ? FirstColumnX : SecondColumnX;
        var y = FirstRowY + row * RowPitch;
        UiFactory.Label(card, caption, caption, TopLeft, new Vector2(x, y), new Vector2(CaptionWidth, RowHeight), 30f, UiFactory.Ink,
            TextAnchor.MiddleLeft, shadow: false);
        return new Vector2(x + CaptionWidth + ControlGap, y);
    }

    // A note under a row, across the whole column, in the gap before the next row.
    private static Text RowNote(Transform card, string name, string value, Vector2 control) =>
        UiFactory.Label(card, name, value, TopLeft, new Vector2(control.X - CaptionWidth - ControlGap, control.Y + RowHeight + 6f),
            new Vector2(ColumnWidth, 32f), 22f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);

    private static void BuildSettings(Transform root, MainMenuScript menu)
    {
        var (dialog, card) = UiFactory.Dialog(root, "SettingDialouge", "Settings", SettingsCardSize, Icon.Gear);
        menu.SettingDialouge = dialog;
        // This script and the other setting scripts go on the root, not on the dialog, so closing
        // the dialog does not deactivate them.
        var settings = root.GameObject.AddComponent<chnagequality>();

        var graphics = SettingsRow(card, SettingsColumn.Picture, 0, "Graphics");
        // The field receives the marker, not the button; the script needs only the ring to show
        // which choice is in force.
        settings.low = OptionWithMarker(card, "Fast", graphics, settings.lowtoggle);
        settings.simple = OptionWithMarker(card, "Detailed", graphics + new Vector2(OptionWidth + OptionGap, 0f), settings.simpletoggle);
        settings.qualityNote = RowNote(card, "Quality note", chnagequality.SimpleNote, graphics);

        var text = root.GameObject.AddComponent<TextSizeSetting>();
        var textRow = SettingsRow(card, SettingsColumn.Picture, 1, "Text");
        text.normal = OptionWithMarker(card, "Normal", textRow, text.ChooseNormal);
        text.large = OptionWithMarker(card, "Large", textRow + new Vector2(OptionWidth + OptionGap, 0f), text.ChooseLarge);

        var frames = root.GameObject.AddComponent<FrameCapSetting>();
        frames.value = Stepper(card, "Frame cap", SettingsRow(card, SettingsColumn.Picture, 2, "Frames"), frames.FrameCapDown, frames.FrameCapUp);

        var sound = SettingsRow(card, SettingsColumn.Sound, 0, "Sound");
        // Both faces of the switch and the no-device pill share one position, so only one of the
        // three should be active at a time. Each face shows the current state and its click does
        // the opposite: the one reading On calls soundoff.
        settings.soundoffbtn = SoundSwitch(card, "Sound is on", "On", Icon.SoundOn, UiFactory.Go, sound, settings.soundoff);
        settings.soundonbtn = SoundSwitch(card, "Sound is off", "Off", Icon.SoundOff, UiFactory.Slate, sound, settings.soundon);
        // Starts with the On face showing.
        settings.soundonbtn.SetActive(false);
        settings.soundUnavailable = SoundUnavailable(card, sound);

        var volumes = root.GameObject.AddComponent<VolumeSettings>();
        volumes.music = VolumeControl(card, "Music", SettingsRow(card, SettingsColumn.Sound, 1, "Music"), volumes.MusicDown, volumes.MusicUp);
        volumes.effects = VolumeControl(card, "Effects", SettingsRow(card, SettingsColumn.Sound, 2, "Effects"), volumes.EffectsDown, volumes.EffectsUp);

        // The arguments run in order: the caption is drawn, then BuildControls creates its dialog
        // under the root. That comes after the settings dialog, so the controls screen draws over
        // it.
        UiFactory.Button(card, "ControlsButton", "Keys", null, TopLeft, SettingsRow(card, SettingsColumn.Picture, 3, "Controls"),
            new Vector2(OptionWidth, RowHeight), UiFactory.Sky, BuildControls(root, dialog).Open, 30f);

        UiFactory.Button(card, "Settings OK", "OK", Icon.Check, CardBottom, new Vector2(0f, -30f), new Vector2(240f, 76f), UiFactory.Go,
            menu.SettingOkButtonClicked, 36f)
            .Action = KeyAction.Confirm;
    }

    /// <summary>
    /// Two options and the gap take 170 + 20 + 170 = 360 of the 380 available, so a third does not
    /// fit beside them.
    /// </summary>
    private const float OptionWidth = 170f;
    private const float OptionGap = 20f;

    // A choice of several: the marker is a thick gold ring round the button, drawn under it, shown while the choice is in force.
    private static Image OptionWithMarker(Transform card, string name, Vector2 offset, Action choose)
    {
        var size = new Vector2(OptionWidth, RowHeight);
        // Created before the button so that it lies beneath it. It reaches 8 past every side, 186
        // by 80 around a button of 170 by 64; two neighbouring rings still leave 4 of the 20
        // between their buttons.
        var marker = UiFactory.Panel(card, name + " marker", TopLeft, offset - new Vector2(8f), size + new Vector2(16f), UiFactory.Gold, 40f);
        marker.RaycastTarget = false;
        // Starts unlit; the script that receives the marker has to enable the one in force.
        marker.Enabled = false;
        UiFactory.Button(card, name, name, null, TopLeft, offset, size, UiFactory.Sky, choose, 30f);
        return marker;
    }

    // The switch shows what is on now; its hint sits beside it and goes with it when there is no device.
    private static GameObject SoundSwitch(Transform card, string name, string caption, Icon icon, Color color, Vector2 offset, Action click)
    {
        var button = UiFactory.Button(card, name, caption, icon, TopLeft, offset, new Vector2(OptionWidth, RowHeight), color, click).GameObject;
        // A child of the button, so switching the button's object off hides the hint too. Button,
        // space and hint fill the row: 170 + 16 + 194 = 380.
        UiFactory.Label(button.Transform, name + " hint", "tap to switch", new Vector2(1f, 0.5f), new Vector2(ControlWidth - OptionWidth, 0f),
            new Vector2(ControlWidth - OptionWidth - 16f, RowHeight), 24f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        return button;
    }

    /// <summary>
    /// Stands in the switch's place with the same size and hint position, but is a panel without a
    /// click. It starts hidden and is handed to the settings script.
    /// </summary>
    private static GameObject SoundUnavailable(Transform card, Vector2 offset)
    {
        var pill = UiFactory.Panel(card, "Sound unavailable", TopLeft, offset, new Vector2(OptionWidth, RowHeight),
            UiFactory.Slate.WithAlpha(0.35f), 32f);
        pill.RaycastTarget = false;
        UiFactory.Icon(pill.Transform, "Sound unavailable icon", Icon.SoundOff, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 36f, UiFactory.Slate);
        UiFactory.Label(pill.Transform, "Sound unavailable text", "None", new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(100f, 60f),
            28f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        UiFactory.Label(pill.Transform, "Sound unavailable hint", "no audio device", new Vector2(1f, 0.5f), new Vector2(ControlWidth - OptionWidth, 0f),
            new Vector2(ControlWidth - OptionWidth - 16f, RowHeight), 24f, UiFactory.Slate, TextAnchor.MiddleLeft, shadow: false);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    // Down and up buttons round a bar that fills to the level, with the percent written on it.
    private static VolumeControl VolumeControl(Transform card, string name, Vector2 offset, Action down, Action up)
    {
        var step = new Vector2(RowHeight, RowHeight);
        UiFactory.Button(card, name + " down", "-", null, TopLeft, offset, step, UiFactory.Sky, down, 40f);
        var barOffset = offset + new Vector2(RowHeight + ControlGap, 8f);
        // The bar takes what the two buttons and their gaps leave: 380 - 2 * 74 = 232. It is 16
        // lower than a row, and the offset of 8 centres it; half its height as radius rounds the
        // ends.
        var barSize = new Vector2(ControlWidth - 2f * (RowHeight + ControlGap), RowHeight - 16f);
        var bar = UiFactory.Panel(card, name + " bar", TopLeft, barOffset, barSize, UiFactory.Slate.WithAlpha(0.3f), barSize.Y / 2f);
        bar.RaycastTarget = false;
        // Same place and size as the bar, made after it to draw on top. The level is shown by how
        // much of the image is filled, so the size stays as it is and the rounded shape is not
        // squeezed.
        var fill = UiFactory.Panel(card, name + " level", TopLeft, barOffset, barSize, UiFactory.Go, barSize.Y / 2f);
        fill.RaycastTarget = false;
        fill.Fill = ImageFill.Horizontal;
        var value = UiFactory.Label(card, name + " value", "100%", TopLeft, barOffset, barSize, 26f, UiFactory.Ink, shadow: false);
        UiFactory.Button(card, name + " up", "+", null, TopLeft, offset + new Vector2(ControlWidth - RowHeight, 0f), step, UiFactory.Sky, up, 40f);
        return new VolumeControl(fill, value);
    }

    // Back and on buttons round the choice in force, for a setting of a few steps in order.
    private static Text Stepper(Transform card, string name, Vector2 offset, Action back, Action on)
    {
        var step = new Vector2(RowHeight, RowHeight);
        UiFactory.Button(card, name + " back", "<", null, TopLeft, offset, step, UiFactory.Sky, back, 36f);
        var shownOffset = offset + new Vector2(RowHeight + ControlGap, 8f);
        var shownSize = new Vector2(ControlWidth - 2f * (RowHeight + ControlGap), RowHeight - 16f);
        var shown = UiFactory.Panel(card, name + " shown", TopLeft, shownOffset, shownSize, UiFactory.Slate.WithAlpha(0.3f), shownSize.Y / 2f);
        shown.RaycastTarget = false;
        var value = UiFactory.Label(card, name + " value", "", TopLeft, shownOffset, shownSize, 26f, UiFactory.Ink, shadow: false);
        UiFactory.Button(card, name + " on", ">", null, TopLeft, offset + new Vector2(ControlWidth - RowHeight, 0f), step, UiFactory.Sky, on, 36f);
        return value;
    }
}
