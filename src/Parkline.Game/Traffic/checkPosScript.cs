using Parkline.Engine.Core;
using Parkline.Engine.UI;

namespace Parkline.Game.Traffic;

/// <summary>The arrival check of the bus and the run score.</summary>
[ExecutionOrder(20)]
public class checkPosScript : Script
{
    public const float ProgressPerArrival = 0.05f;

    public CarClass? myCarClass;
    public Text? CurrentScoreText;

    /// <summary>A tap started a leg: set by CarClass.onTapClick, cleared at Awake and by the arrival it leads to.</summary>
    public static bool isclick;
    /// <summary>The run's score: one per arrival here, bonuses from EdgeScoreScript, zeroed by GamePlayHandler's restart; the fail dialog reads it.</summary>
    public static int CurrentScore;
    /// <summary>The current leg's arrival is still to count: set by CarClass.onTapClick, cleared when it counts, so one arrival scores once.</summary>
    public static bool isCheck;

    protected override void Awake()
    {
        myCarClass = FindObjectOfType<CarClass>();
        isclick = false;
    }

    protected override void Update()
    {
        if (CarClass.Distance < CarClass.ArrivalDistance && isclick && isCheck)
        {
            ScriptEnable();
            isCheck = false;
        }
    }

    public void ScriptEnable()
    {
        // The last waypoint has none after it: that arrival counts for nothing and taps stay locked.
        if (myCarClass is null || !myCarClass.NextTargetcall())
            return;
        CurrentScore++;
        if (CurrentScoreText is not null)
            CurrentScoreText.Value = NumberLabels.Of(CurrentScore);
        DiamondScript.isDiamond = true;
        myCarClass.Enabled = true;
        CarClass.isTapClick = true;
        myCarClass.SkidSound?.Play();
        CarClass.isSound = true;
        myCarClass.carIdleSound?.Play();
        if (CarClass.isProgressBar && myCarClass.ProgressBar is not null)
            myCarClass.ProgressBar.FillAmount += ProgressPerArrival;
        isclick = false;
    }
}
