using Parkline.Engine.Core;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// The player's frame cap, stepped through its choices by two buttons and stored at once; the host
/// reads the stored choice every frame, so it is in force from the next frame on.
/// </summary>
public class FrameCapSetting : Script
{
    /// <summary>What the control shows for each stored value (a FrameCap).</summary>
    public static readonly string[] Labels = ["Vsync", "30 fps", "60 fps", "120 fps", "No cap"];

    public Text? value;

    protected override void Start() => Show(Settings.GetInt(ProgressKeys.FrameCap));

    public void FrameCapDown() => Step(-1);

    public void FrameCapUp() => Step(1);

    private void Step(int by)
    {
        var cap = ProgressKeys.FrameCap.Clamp((long)Settings.GetInt(ProgressKeys.FrameCap) + by);
        Settings.SetInt(ProgressKeys.FrameCap, cap);
        Show(cap);
    }

    private void Show(int cap)
    {
        if (value is not null)
            value.Value = Labels[cap];
    }
}
