using Parkline.Engine.Core;
using Parkline.Engine.Navigation;
using Parkline.Game.Content;

namespace Parkline.Game.Parking;

/// <summary>Puts a <see cref="DrivingTuning"/> on a car body: its agent's speed, acceleration and turn rate, and its crash's power.</summary>
internal static class CarDriving
{
    public static void Apply(GameObject body, DrivingTuning driving)
    {
        if (body.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Speed = driving.Speed;
            agent.Acceleration = driving.Acceleration;
            agent.AngularSpeed = driving.TurnRate;
        }
        if (body.GetComponent<CrashScript>() is { } crash)
            crash.power = driving.CrashPower;
    }
}
