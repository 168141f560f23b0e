using System.Numerics;

namespace Parkline.Engine.Physics;

internal enum ContactKind
{
    CollisionEnter,
    TriggerEnter,
    TriggerExit,
}

/// <summary>A contact found in a step, held until the step is over and then handed to the scripts.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, ColliderPair Pair, Vector3 Point);
