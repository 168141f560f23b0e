/*
 * Copies the on or off state of the signal's three lamp images to the matching bulb meshes in
 * every LateUpdate, keeping no light state of its own.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Game.Traffic;

/// <summary>A traffic-light pole on the road that shows what the signal's lamp images show.</summary>
public class SignalLamps : Script
{
    public TrafficSignalScript? Signal;
    public MeshRenderer? RedLamp;
    public MeshRenderer? YellowLamp;
    public MeshRenderer? GreenLamp;

    protected override void LateUpdate()
    {
        if (Signal is null)
            return;
        Mirror(Signal.Red, RedLamp);
        Mirror(Signal.Yellow, YellowLamp);
        Mirror(Signal.Green, GreenLamp);
    }

    private static void Mirror(Image? lamp, MeshRenderer? bulb)
    {
        // With either side unassigned the pair is skipped, so that bulb keeps its last state.
        if (lamp is not null && bulb is not null)
            bulb.Enabled = lamp.Enabled;
    }
}
