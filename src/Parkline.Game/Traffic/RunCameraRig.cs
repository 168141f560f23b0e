using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Game.Traffic;

/// <summary>
/// The run's cameras ride on the bus; once the run has failed they keep the heading the bus had on the
/// road, so a crash that spins the bus round leaves the view looking down the road at it, not sideways.
/// </summary>
public class RunCameraRig : Script
{
    public GamePlayHandler? myGamePlayHandler;

    private Quaternion roadHeading = Quaternion.Identity;

    protected override void LateUpdate()
    {
        if (myGamePlayHandler is { RunFailed: true })
            Transform.Rotation = roadHeading;
        else
            roadHeading = Transform.Rotation;
    }
}
