using System.Numerics;

namespace Parkline.Engine;

/// <summary>Drives its object over the scene's navigation mesh. Placeholder until the navigation layer lands.</summary>
public sealed class NavMeshAgent : Behaviour
{
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public bool IsStopped { get; set; }

    public bool HasPath => throw new NotImplementedException();

    public float RemainingDistance => throw new NotImplementedException();

    public bool SetDestination(Vector3 destination) => throw new NotImplementedException();

    public void ResetPath() => throw new NotImplementedException();
}
