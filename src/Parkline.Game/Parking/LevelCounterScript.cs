using Parkline.Engine.Core;
using Parkline.Game.Content;

namespace Parkline.Game.Parking;

/// <summary>A level's numbers: how many bay entries complete it, which car, if any, is its bulldozer, and how its cars drive.</summary>
public class LevelCounterScript : Script
{
    public int CarsParkingCounter;
    public bool Car1BullDozer;
    public bool Car2BullDozer;
    public bool Car3BullDozer;
    public bool Car4BullDozer;
    public DrivingTuning? Driving;
}
