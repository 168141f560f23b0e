using System.Numerics;
using Jitter2.LinearMath;

namespace Parkline.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter2 maths; both use the same component layout.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
