using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;

namespace Parkline.Game.Traffic;

/// <summary>A diamond on the road: the bus collects it, at most one per leg.</summary>
public class DiamondScript : Script
{
    public int diamondCol;
    public GamePlayHandler? myGamePlayHandler;

    /// <summary>A diamond can still be picked up on this leg: set at Awake and by each arrival (checkPosScript), cleared by the pickup, so a leg gives one diamond.</summary>
    public static bool isDiamond;

    protected override void Awake()
    {
        myGamePlayHandler = FindObjectOfType<GamePlayHandler>();
        isDiamond = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player) || !isDiamond)
            return;
        myGamePlayHandler?.DiamondAnimCall();
        TrafficSounds.Play(TrafficSounds.Diamond);
        Settings.Add(ProgressKeys.Diamond, 1);
        diamondCol = Settings.GetInt(ProgressKeys.Diamond);
        if (myGamePlayHandler?.DiamondText is { } label)
            label.Value = NumberLabels.Of(diamondCol);
        isDiamond = false;
        GameObject.SetActive(false);
    }
}
