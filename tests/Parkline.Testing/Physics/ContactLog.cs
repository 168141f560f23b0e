/*
 * Turns the contact callbacks of its object into text entries in the order they arrive, so a test
 * can compare whole sequences. Solid hits also keep their Collision object, while trigger contacts
 * leave only text.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
namespace Parkline.Testing.Physics;

/// <summary>Writes down every contact its object is told about, as "kind:other".</summary>
internal sealed class ContactLog : Script
{
    public List<string> Entries { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public Action<Collision>? OnCollision { get; set; }

    public override void OnCollisionEnter(Collision collision)
    {
        Entries.Add("hit:" + collision.GameObject.Name);
        Collisions.Add(collision);
        // Runs after both lists are updated, so the handler already finds this contact in them.
        OnCollision?.Invoke(collision);
    }

    public override void OnTriggerEnter(Collider other) => Entries.Add("enter:" + other.GameObject.Name);

    public override void OnTriggerExit(Collider other) => Entries.Add("exit:" + other.GameObject.Name);
}
