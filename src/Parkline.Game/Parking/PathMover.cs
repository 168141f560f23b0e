using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Navigation;

namespace Parkline.Game.Parking;

/// <summary>Feeds a car's drawn path to its navigation agent, one point at a time, a short way ahead of the car.</summary>
public class PathMover : Script
{
    private const float SwitchDistance = 0.5f;

    public NavMeshAgent? navmeshagent;
    public Queue<Vector3> pathPoints = new();
    public int carNo;

    protected override void Awake()
    {
        navmeshagent = GetComponent<NavMeshAgent>();
        FindObjectOfType<PathCreator>()?.Subscribe(carNo, SetPoints);
    }

    /// <summary>Takes a copy of the path: the caller's list keeps growing as the player draws.</summary>
    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        var queue = new Queue<Vector3>(points.Count);
        for (var i = 0; i < points.Count; i++)
            queue.Enqueue(points[i]);
        pathPoints = queue;
    }

    protected override void Update() => UpdatePatching();

    public void UpdatePatching()
    {
        if (ShouldSetDestination())
            navmeshagent?.SetDestination(pathPoints.Dequeue());
    }

    // Two, not one: the last point is never handed out, so the car stops one point short of the line's end.
    public bool ShouldSetDestination() =>
        pathPoints.Count >= 2 && navmeshagent is { } agent && (!agent.HasPath || agent.RemainingDistance < SwitchDistance);

    public void stopCarMoving() => pathPoints.Clear();
}
