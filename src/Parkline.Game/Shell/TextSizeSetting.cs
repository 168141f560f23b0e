/*
 * Keeps the text scale, the stored choice and two marker images in step: Start passes the stored
 * value to Show, and Choose stores a new one before showing it.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>The player's text size, normal or large: applied when the script starts, changed and stored by its two buttons.</summary>
public class TextSizeSetting : Script
{
    public const int NormalValue = 0;
    public const int LargeValue = 1;

    public Image? normal;
    public Image? large;

    protected override void Start() => Show(Settings.GetInt(ProgressKeys.TextSize));

    public void ChooseNormal() => Choose(NormalValue);

    public void ChooseLarge() => Choose(LargeValue);

    private void Choose(int value)
    {
        Settings.SetInt(ProgressKeys.TextSize, value);
        Show(value);
    }

    private void Show(int value)
    {
        // Only LargeValue gives large text; any other stored number counts as normal, here and for
        // the two images below.
        TextScale.Of(Loop).Factor = value == LargeValue ? TextScale.Large : TextScale.Normal;
        if (normal is not null)
            normal.Enabled = value != LargeValue;
        if (large is not null)
            large.Enabled = value == LargeValue;
    }
}
