using Parkline.Engine.Core;

namespace Parkline.Game.Traffic;

/// <summary>
/// Tells a player who has not driven yet to tap: the hint takes over from the set-up label once the
/// traffic is on and stays until the bus sets off on its first leg, again after every restart.
/// </summary>
public class TapHint : Script
{
    public GameObject? Hint;
    public GameObject? SetUpLabel;

    protected override void LateUpdate()
    {
        if (Hint is null)
            return;
        // No leg taken yet is a waypoint index of -1: a fresh run, or one put back by a restart.
        var show = SetUpLabel is not { ActiveSelf: true } && CarClass.i < 0;
        if (Hint.ActiveSelf != show)
            Hint.SetActive(show);
    }
}
