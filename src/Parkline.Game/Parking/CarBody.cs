using Parkline.Engine.Core;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;

namespace Parkline.Game.Parking;

/// <summary>The parts of a car body that several parking scripts switch on and off together.</summary>
internal static class CarBody
{
    public static void SetPathMoverEnabled(GameObject? body, bool enabled)
    {
        if (body?.GetComponent<PathMover>() is { } mover)
            mover.Enabled = enabled;
    }

    public static void SetAgentEnabled(GameObject? body, bool enabled)
    {
        if (body?.GetComponent<NavMeshAgent>() is { } agent)
            agent.Enabled = enabled;
    }

    public static void SetKinematic(GameObject? body, bool kinematic)
    {
        if (body?.GetComponent<Rigidbody>() is { } rigidbody)
            rigidbody.IsKinematic = kinematic;
    }

    /// <summary>Stops a driving car where it is and drops its route; a car that is off or has no agent is left alone.</summary>
    public static void Halt(GameObject? body)
    {
        if (body?.GetComponent<NavMeshAgent>() is { IsActiveAndEnabled: true } agent)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }
    }

    /// <summary>Drops the route of a car whose body is in play.</summary>
    public static void ClearPath(GameObject? body)
    {
        if (body is { ActiveInHierarchy: true } && body.GetComponent<NavMeshAgent>() is { } agent)
            agent.ResetPath();
    }
}
