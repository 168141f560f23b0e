using Parkline.Engine.Core;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>A zone along the road that arms the traffic again as the bus passes.</summary>
public class EnvSpawnScript : Script
{
    public EnemyScript[] myEnemyScript = [];

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player))
            return;
        // Collected here, not at set-up: the zone wakes with the run, before the waves have switched
        // any traffic car on, and the waves change which cars are about as the run goes on.
        myEnemyScript = FindObjectsOfType<EnemyScript>();
        foreach (var enemy in myEnemyScript)
            enemy.Enabled = true;
    }
}
