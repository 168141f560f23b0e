namespace Parkline.Engine;

/// <summary>Queries on the running scene's physics, for scripts. Placeholder until the physics layer lands.</summary>
public static class Physics
{
    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        throw new NotImplementedException();

    /// <summary>Every collider that overlaps the sphere, on any layer; fills <paramref name="results"/> and returns the count.</summary>
    public static int OverlapSphere(System.Numerics.Vector3 center, float radius, List<Collider> results) =>
        throw new NotImplementedException();
}
