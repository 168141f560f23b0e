/*
 * Turns a tagged body's entry into a blast: OnTriggerEnter filters the collider and calls
 * Detonate, which pushes the enemy bodies around this object and schedules their removal.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>An explosion: an object tagged "enemy" entering it blasts every such body near it away.</summary>
public class DetonateScript : Script
{
    public const float Radius = 10f;
    public const float Force = 10f;
    public const float UpwardsModifier = 1f;
    public const float RemoveDelay = 1f;

    private readonly List<Collider> nearby = [];

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<BoxCollider>() is not null && other.GameObject.CompareTag(TrafficTags.Enemy))
            Detonate();
    }

    public void Detonate()
    {
        var centre = Transform.Position;
        // The list is a field reused between blasts, so it is emptied before each.
        nearby.Clear();
        Physics.OverlapSphere(centre, Radius, nearby);
        foreach (var collider in nearby)
        {
            var target = collider.GameObject;
            // An enemy without a Rigidbody is skipped whole, neither pushed nor removed.
            if (!target.CompareTag(TrafficTags.Enemy) || target.GetComponent<Rigidbody>() is not { } body)
                continue;
            body.AddExplosionForce(Force, centre, Radius, UpwardsModifier, ForceMode.Impulse);
            // The delay leaves the body a second to fly before it disappears.
            Destroy(target, RemoveDelay);
        }
    }
}
