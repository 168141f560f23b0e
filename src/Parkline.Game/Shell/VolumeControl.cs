using Parkline.Engine.UI;

namespace Parkline.Game.Shell;

/// <summary>What one volume control shows: the bar filled to the level and the level in percent.</summary>
public sealed record VolumeControl(Image Level, Text Value)
{
    public void Show(int percent)
    {
        Level.FillAmount = percent / 100f;
        Value.Value = Percent.Label(percent);
    }
}
