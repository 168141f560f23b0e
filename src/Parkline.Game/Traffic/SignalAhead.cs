using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.UI;

namespace Parkline.Game.Traffic;

/// <summary>
/// Says which crossing the light indicator speaks for: the number of taps until the bus drives over
/// the next crossing with a light, and nothing at all once the last one is behind it.
/// </summary>
public class SignalAhead : Script
{
    public Transform? Bus;
    public GameObject? Panel;
    public Text? Label;

    /// <summary>The world z of each crossing with a light; the bus drives toward -z.</summary>
    public float[] LightZ = [];

    /// <summary>How far one tap takes the bus.</summary>
    public float LegLength = 8f;

    // Beyond this many taps the caption stops counting; the road is shorter than that.
    private const int MostTaps = 50;

    private readonly string[] captions = new string[MostTaps + 1];

    protected override void Awake()
    {
        // Every caption made once, so the frame only picks one.
        captions[1] = "Light: next tap";
        for (var taps = 2; taps <= MostTaps; taps++)
            captions[taps] = "Light: " + taps.ToString(CultureInfo.InvariantCulture) + " taps";
    }

    protected override void LateUpdate()
    {
        if (Bus is null || Panel is null)
            return;
        var taps = TapsToNextLight(Bus.Position.Z);
        var show = taps > 0;
        if (Panel.ActiveSelf != show)
            Panel.SetActive(show);
        if (show && Label is not null)
            Label.Value = captions[Math.Min(taps, MostTaps)];
    }

    /// <summary>Taps until the bus crosses the next light ahead of <paramref name="busZ"/>; 0 when none is left.</summary>
    public int TapsToNextLight(float busZ)
    {
        var nearest = float.NegativeInfinity;
        foreach (var z in LightZ)
        {
            if (z < busZ && z > nearest)
                nearest = z;
        }
        if (float.IsNegativeInfinity(nearest))
            return 0;
        // A bus at a waypoint with the crossing half a leg ahead crosses it on its next tap.
        return Math.Max(1, (int)MathF.Ceiling((busZ - nearest) / LegLength));
    }
}
