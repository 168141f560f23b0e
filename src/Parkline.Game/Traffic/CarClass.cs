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

    public static bool isTap;
    public static int i = -1;
    public static int j;
    public static bool isSound;
    public static bool isTapClick;
    public static float Distance;
    public static bool isDistance;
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
