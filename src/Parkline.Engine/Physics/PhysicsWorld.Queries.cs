using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Parkline.Engine.Core;

namespace Parkline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<Collider> ByCreation = (a, b) => a.CreationId.CompareTo(b.CreationId);

    private readonly List<IDynamicTreeProxy> found = [];
    private DynamicTree.RayCastFilterPre? rayLayers;
    private DynamicTree.RayCastFilterPost? rayOutside;
    private int rayMask;

    /// <summary>
    /// The nearest collider that the ray enters within <paramref name="maxDistance"/>, among the
    /// colliders whose object's layer is in <paramref name="layerMask"/>. Triggers are hit like solid
    /// colliders; a collider that contains the ray's origin is not hit. Returns false (and a default
    /// hit) when nothing is hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (world is null || !(length > 0f) || !float.IsFinite(length) || !(maxDistance > 0f))
            return false;
        var direction = ray.Direction / length;
        rayMask = layerMask;
        rayLayers ??= OnRayLayers;
        rayOutside ??= OutsideOrigin;
        var origin = JitterConvert.ToJ(ray.Origin);
        var jDirection = JitterConvert.ToJ(direction);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var any = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin, jDirection, rayLayers, rayOutside, out proxy, out normal, out lambda)
            : world.DynamicTree.RayCast(origin, jDirection, maxDistance, rayLayers, rayOutside, out proxy, out normal, out lambda);
        if (!any || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(ray.Origin + direction * lambda, JitterConvert.ToNumerics(normal), lambda, shape.Collider);
        return true;
    }

    /// <summary>
    /// Every enabled collider that overlaps the sphere, on any layer, triggers included. Fills
    /// <paramref name="results"/> (cleared first, oldest collider first) and returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (world is null || !(radius >= 0f))
            return 0;
        var reach = new Vector3(radius);
        var box = new JBoundingBox(JitterConvert.ToJ(center - reach), JitterConvert.ToJ(center + reach));
        found.Clear();
        world.DynamicTree.Query(found, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var sphereOrientation = JQuaternion.Identity;
        var sphereCenter = JitterConvert.ToJ(center);
        foreach (var proxy in found)
        {
            if (proxy is not ColliderShape shape)
                continue;
            shape.GetWorldPose(out var position, out var rotation);
            var target = SupportPrimitives.CreateBox(JitterConvert.ToJ(shape.HalfExtents));
            var orientation = JitterConvert.ToJ(rotation);
            var jPosition = JitterConvert.ToJ(position);
            if (NarrowPhase.Overlap(in sphere, in target, in sphereOrientation, in orientation, in sphereCenter, in jPosition))
                results.Add(shape.Collider);
        }
        results.Sort(ByCreation);
        return results.Count;
    }

    /// <summary>The world box of every enabled live collider, as physics sees it, for a debug view. Clears <paramref name="into"/> first.</summary>
    public void GetColliderBoxes(List<ColliderBox> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Shape is not { } shape)
                continue;
            shape.GetWorldPose(out var position, out var rotation);
            into.Add(new ColliderBox(position, shape.HalfExtents, rotation, collider.IsTrigger));
        }
    }

    private bool OnRayLayers(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && (rayMask & (1 << shape.Collider.GameObject.Layer)) != 0;

    private static bool OutsideOrigin(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
