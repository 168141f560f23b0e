using System.Numerics;

namespace Parkline.Engine.Physics;

/// <summary>A live collider's box in the world, for drawing the physics view.</summary>
public readonly record struct ColliderBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation, bool IsTrigger);
