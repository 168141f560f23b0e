using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.UI;

namespace Parkline.Game.Traffic;

/// <summary>
/// The bus of the traffic run: spawns its waypoint container, takes the taps and glides the bus one
/// leg per tap, each frame closing a fraction of the gap to the leg's waypoint.
/// </summary>
// Moves before the arrival check, so the check sees the distance to the current leg's waypoint.
[ExecutionOrder(10)]
public class CarClass : Script
{
    public const float ArrivalDistance = 4f;

    public Transform? startMarker;
    public Transform? endMarker;
    public Transform? NextTarget;
    public float speed = 1f;
    public GameObject? Targets;
    public TestLookAt? lookatscript;
    public AudioSource? carMovingSound;
    public AudioSource? carIdleSound;
    public AudioSource? carCrashSound;
    public AudioSource? SkidSound;
    public Transform? TargetPos;
    public Image? ProgressBar;

    /// <summary>The bus has a leg to drive: set by onTapClick, cleared when traffic hits it (EnemyScript.FailRun) and by GamePlayHandler's restart; read by Update.</summary>
    public static bool isTap;
    /// <summary>The leg the bus drives to: its waypoint's index in Targets, -1 before the first tap; advanced by onTapClick, stepped back by a revive (GamePlayHandler.Fail), reset by the restart; TapHint shows while it is -1.</summary>
    public static int i = -1;
    /// <summary>The waypoint the bus turns toward next: advanced by NextTargetcall at each arrival, zeroed at Awake and by the restart; a revive reads it.</summary>
    public static int j;
    /// <summary>The next tap starts the driving sound and arms the arrival check: cleared by onTapClick, set again by the arrival (checkPosScript), at Awake and by the restart.</summary>
    public static bool isSound;
    /// <summary>Taps are taken: cleared by onTapClick until the arrival (checkPosScript) sets it again; set at Awake, by a revive and by the restart.</summary>
    public static bool isTapClick;
    /// <summary>How far the bus is from its leg's waypoint: written by Update, read by checkPosScript to see the arrival.</summary>
    public static float Distance;
    /// <summary>The leg's arrival has not yet turned the trails on: set by a tap and at Awake, cleared by Update near the waypoint.</summary>
    public static bool isDistance;
    /// <summary>Arrivals still fill the progress bar (checkPosScript): set at Awake, by a revive and by the restart, cleared when traffic hits the bus.</summary>
    public static bool isProgressBar;

    protected override void Awake()
    {
        isDistance = true;
        lookatscript = FindObjectOfType<TestLookAt>();
        isSound = true;
        isTapClick = true;
        isProgressBar = true;
        TargetSpawn();
        j = 0;
    }

    protected override void Update()
    {
        if (!isTap || startMarker is null || endMarker is null)
            return;
        var t = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        Transform.Position = Vector3.Lerp(startMarker.Position, endMarker.Position, t);
        Distance = Vector3.Distance(startMarker.Position, endMarker.Position);
        if (Distance < ArrivalDistance && isDistance)
        {
            lookatscript?.SetTrails(true);
            isDistance = false;
        }
    }

    public void TargetSpawn()
    {
        Targets = TrafficTemplates.Instantiate(TrafficTemplates.Targets);
        if (Targets is null)
            return;
        Targets.Transform.SetParent(Transform.Parent, keepWorld: false);
        if (TargetPos is not null)
        {
            Targets.Transform.Position = TargetPos.Position;
            Targets.Transform.Rotation = TargetPos.Rotation;
        }
    }

    public void onTapClick()
    {
        if (!isTapClick)
            return;
        // Without a container, or past its last waypoint, there is no leg to start.
        if (Targets is null || i + 1 >= Targets.Transform.ChildCount)
            return;
        isTap = true;
        i++;
        endMarker = Targets.Transform.GetChild(i);
        isDistance = true;
        if (isSound)
        {
            carMovingSound?.Play();
            carIdleSound?.Stop();
            checkPosScript.isCheck = true;
        }
        isSound = false;
        lookatscript?.SetTrails(false);
        checkPosScript.isclick = true;
        isTapClick = false;
    }

    /// <summary>Steers toward the next waypoint; false when the chain has none after the current one.</summary>
    public bool NextTargetcall()
    {
        if (Targets is null || j + 1 >= Targets.Transform.ChildCount)
            return false;
        j++;
        NextTarget = Targets.Transform.GetChild(j);
        if (lookatscript is not null)
            lookatscript.NextTarget = NextTarget;
        return true;
    }
}
