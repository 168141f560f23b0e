using Parkline.Engine.Core;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>A zone along the road that switches a scenery segment behind the bus off.</summary>
public class EnvOffScript : Script
{
    public GameObject? oldEnv;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(TrafficTags.Player))
            oldEnv?.SetActive(false);
    }
}
