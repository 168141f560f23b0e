using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>An edge zone: the bus leaving it close past the traffic scores a bonus.</summary>
public class EdgeScoreScript : Script
{
    public const int Bonus = 2;

    public GamePlayHandler? myGamePlayHandler;

    /// <summary>A near miss still scores its bonus: set at Awake, by a revive and by the restart, cleared when traffic hits the bus (EnemyScript).</summary>
    public static bool isDiamond;

    protected override void Awake()
    {
        myGamePlayHandler = FindObjectOfType<GamePlayHandler>();
        isDiamond = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player) || !isDiamond)
            return;
        Debug.Log("EDGE");
        myGamePlayHandler?.TextAnimOff();
        myGamePlayHandler?.TextAnimCall();
        checkPosScript.CurrentScore += Bonus;
    }
}
