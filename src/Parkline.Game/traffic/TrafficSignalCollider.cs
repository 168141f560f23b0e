using Parkline.Engine;

namespace Parkline.Game;

/// <summary>A red-light zone: the bus entering it while armed fails the run.</summary>
public class TrafficSignalCollider : Script
{
    public bool isRed;

    protected override void Start() => isRed = true;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player) || !isRed)
            return;
        Debug.Log("waj gyaaaaaaaaaa");
        // The fail is reported through a traffic car's script; with no car about there is no one to
        // report through, and the zone only disarms.
        if (FindObjectOfType<EnemyScript>() is { } enemy)
            enemy.GameFail();
        isRed = false;
    }
}
