/*
 * Runs a traffic light as one endless coroutine that switches the lamp images and the isRed flag
 * of the zones together. Start gathers the zones and begins with the half that leads to green.
 * Each half waits, shows yellow, changes the light, holds it and then flips direction.
 * AllScriptsOff and AllScriptsOn set the zones from outside that cycle and leave it running.
 */
using System.Collections;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.UI;

namespace Parkline.Game.Traffic;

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
        // Gathered once, so a zone created later is not switched by this light.
        mySignalClass = [.. FindObjectsOfType<TrafficSignalCollider>()];
        StartCoroutine(GreenSignal());
    }

    public IEnumerator GreenSignal() => Cycle(toGreen: true);

    public IEnumerator RedSignal() => Cycle(toGreen: false);

    // One routine turns the light half after half for good, so a turn starts no new routine and
    // allocates nothing.
    private IEnumerator Cycle(bool toGreen)
    {
        // With the first half going to green, green comes after 3 + 2 = 5 s and red 4 + 3 + 2 = 9
        // s later, at 14 s.
        while (true)
        {
            yield return ToYellow;
            Show(Yellow, true);
            // Green goes out as yellow lights, whereas red stays lit beside yellow until green
            // replaces it.
            if (!toGreen)
                Show(Green, false);
            yield return OnYellow;
            if (toGreen)
            {
                Show(Green, true);
                Show(Red, false);
            }
            else
                Show(Red, true);
            SetZones(!toGreen);
            Show(Yellow, false);
            yield return Steady;
            toGreen = !toGreen;
        }
    }

    public void AllScriptsOff()
    {
        foreach (var zone in mySignalClass)
        {
            // Cleared along with Enabled because the zone's trigger handler tests isRed, not
            // Enabled.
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
