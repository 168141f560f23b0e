using Parkline.Engine.Core;

namespace Parkline.Game.Traffic;

/// <summary>Gives the bus a new speed every time its object is switched on.</summary>
public class CarSpeedScript : Script
{
    public float carSpeed = 1f;
    public CarClass? mycarclass;

    protected override void Awake() => mycarclass = FindObjectOfType<CarClass>();

    protected override void OnEnable()
    {
        if (mycarclass is not null)
            mycarclass.speed = carSpeed;
    }
}
