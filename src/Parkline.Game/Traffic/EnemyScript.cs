using Parkline.Engine.Core;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>A traffic car: the bus touching it fails the run, once until a traffic-car script is enabled again.</summary>
public class EnemyScript : Script
{
    public CarClass? mycarclass;
    public GamePlayHandler? myGamePlayclass;

    /// <summary>Armed while a hit by traffic still fails the run: set when a traffic car is enabled, cleared by the first hit, so two cars hitting the bus fail it once.</summary>
    public static bool isFail;

    protected override void Awake()
    {
        myGamePlayclass = FindObjectOfType<GamePlayHandler>();
        mycarclass = FindObjectOfType<CarClass>();
    }

    protected override void OnEnable() => isFail = true;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player) || !isFail)
            return;
        CarClass.isProgressBar = false;
        FindObjectOfType<ParticleScript>()?.crashParticleEmitter();
        GameFail();
        isFail = false;
    }

    public void GameFail(FailCause cause = FailCause.Crash) => FailRun(mycarclass, myGamePlayclass, cause);

    /// <summary>Stops the bus with a crash sound, stops the edge bonuses and reports the fail, and its cause, to the run.</summary>
    public static void FailRun(CarClass? bus, GamePlayHandler? run, FailCause cause)
    {
        bus?.carIdleSound?.Stop();
        bus?.carCrashSound?.Play();
        CarClass.isTap = false;
        EdgeScoreScript.isDiamond = false;
        run?.ShowGameFail(cause);
    }
}
