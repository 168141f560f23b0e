namespace Parkline.Engine;

/// <summary>A collision shape on an object. Placeholder until the physics layer lands.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider belongs to (on its object or a parent), or null when static.</summary>
    public Rigidbody? AttachedRigidbody => throw new NotImplementedException();
}
