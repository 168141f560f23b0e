/*
 * Two coroutines start each other in turn, each lasting 3 + 2 + 4 = 9 seconds. The lamps are only
 * the picture; what fails a run is isRed on the zones, which Start collects once. Zones open 5
 * seconds after Start, close at 14, and so on in turns of 9.
 */
using System.Collections;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The traffic light: an endless red, yellow, green cycle that arms and disarms every red-light zone.</summary>
public class TrafficSignalScript : Script
{
    public const float BeforeYellow = 3f;
    public const float YellowTime = 2f;
    public const float SteadyTime = 4f;

    private static readonly WaitForSeconds ToYellow = new(BeforeYellow);
    private static readonly WaitForSeconds OnYellow = new(YellowTime);
    private static readonly WaitForSeconds Steady = new(SteadyTime);

    public Image? Red;
    public Image? Yellow;
    public Image? Green;
    public List<TrafficSignalCollider> mySignalClass = [];

    protected override void Start()
    {
        mySignalClass = [.. FindObjectsOfType<TrafficSignalCollider>()];
        StartCoroutine(GreenSignal());
    }

    public IEnumerator GreenSignal()
    {
        yield return ToYellow;
        // Red stays lit beside yellow here, and the zones stay armed until green comes on.
        Show(Yellow, true);
        yield return OnYellow;
        Show(Green, true);
        Show(Red, false);
        SetZones(false);
        Show(Yellow, false);
        yield return Steady;
        StartCoroutine(RedSignal());
    }

    public IEnumerator RedSignal()
    {
        yield return ToYellow;
        Show(Yellow, true);
        // Green goes out now, but the zones stay open through the yellow and arm only with the red
        // lamp.
        Show(Green, false);
        yield return OnYellow;
        Show(Red, true);
        SetZones(true);
        Show(Yellow, false);
        yield return Steady;
        StartCoroutine(GreenSignal());
    }

    /// <summary>
    /// The cycle runs on: its next switch writes isRed again, but it leaves Enabled as set here.
    /// </summary>
    public void AllScriptsOff()
    {
        foreach (var zone in mySignalClass)
        {
            zone.isRed = false;
            zone.Enabled = false;
        }
    }

    public void AllScriptsOn()
    {
        foreach (var zone in mySignalClass)
        {
            zone.Enabled = true;
            zone.isRed = true;
        }
    }

    /// <summary>
    /// Also arms again any zone that disarmed itself when the bus entered it.
    /// </summary>
    private void SetZones(bool red)
    {
        foreach (var zone in mySignalClass)
            zone.isRed = red;
    }

    private static void Show(Image? lamp, bool lit)
    {
        if (lamp is not null)
            lamp.Enabled = lit;
    }
}
