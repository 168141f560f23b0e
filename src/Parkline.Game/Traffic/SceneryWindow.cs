using Parkline.Engine.Core;

namespace Parkline.Game.Traffic;

/// <summary>
/// Keeps only the street around the bus switched on: each stretch of scenery shows while it lies
/// between a little behind the bus and as far ahead as the camera view in use can see, so the drawing
/// never carries the whole street. Stretches come back when a restart puts the bus at the start again.
/// </summary>
public class SceneryWindow : Script
{
    public Transform? Bus;

    /// <summary>The stretches of scenery, each with the world z of its near (larger) and far (smaller) end; the bus drives toward -z.</summary>
    public GameObject[] Stretches = [];
    public float[] NearZ = [];
    public float[] FarZ = [];

    public float Behind = 20f;

    /// <summary>How far ahead the usual view sees: it looks down, so the ground leaves its top edge not far ahead.</summary>
    public float Ahead = 60f;

    /// <summary>The view that looks along the street into the fog, and how far ahead it sees while it is on.</summary>
    public GameObject? WideView;
    public float WideAhead = 110f;

    protected override void LateUpdate()
    {
        if (Bus is null)
            return;
        var busZ = Bus.Position.Z;
        var ahead = WideView is { ActiveSelf: true } ? WideAhead : Ahead;
        for (var s = 0; s < Stretches.Length; s++)
        {
            var show = FarZ[s] < busZ + Behind && NearZ[s] > busZ - ahead;
            if (Stretches[s].ActiveSelf != show)
                Stretches[s].SetActive(show);
        }
    }
}
