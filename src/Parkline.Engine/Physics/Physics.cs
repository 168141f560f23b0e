using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Engine.Physics;

/// <summary>Queries on the running scene's physics, for scripts; see <see cref="PhysicsWorld"/> for the rules.</summary>
public static class Physics
{
    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        GameLoop.Running.Scenes.Active.Physics.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Every collider that overlaps the sphere, on any layer; fills <paramref name="results"/> and returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results) =>
        GameLoop.Running.Scenes.Active.Physics.OverlapSphere(center, radius, results);
}
