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

    public static bool isclick;
    public static int CurrentScore;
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
