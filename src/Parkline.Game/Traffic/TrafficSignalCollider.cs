using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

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
        // The fail goes through a traffic car's script; with no car about the red light still fails the run.
        if (FindObjectOfType<EnemyScript>() is { } enemy)
            enemy.GameFail(FailCause.RedLight);
        else
            EnemyScript.FailRun(FindObjectOfType<CarClass>(), FindObjectOfType<GamePlayHandler>(), FailCause.RedLight);
        isRed = false;
    }
}
