using System.Numerics;

namespace Parkline.Engine.Physics;

/// <summary>
/// A box collider: <see cref="Size"/> (full edge lengths) around <see cref="Center"/>, both in the
/// object's local space and scaled by its transform. The scale is read when the collider goes live
/// and whenever the size or centre changes.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            ShapeChanged();
        }
    }

    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value)
                return;
            center = value;
            ShapeChanged();
        }
    }

    internal override void GetLocalBox(out Vector3 localCenter, out Vector3 localSize)
    {
        localCenter = center;
        localSize = size;
    }
}
