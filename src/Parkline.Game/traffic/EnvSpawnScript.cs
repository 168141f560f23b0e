using Parkline.Engine;

namespace Parkline.Game;

/// <summary>A zone along the road that arms the traffic again as the bus passes.</summary>
public class EnvSpawnScript : Script
{
    public EnemyScript[] myEnemyScript = [];

    protected override void Awake() => myEnemyScript = FindObjectsOfType<EnemyScript>();

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player))
            return;
        foreach (var enemy in myEnemyScript)
            enemy.Enabled = true;
    }
}
