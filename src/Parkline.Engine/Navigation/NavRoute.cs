using System.Numerics;
using System.Runtime.InteropServices;

namespace Parkline.Engine.Navigation;

/// <summary>
/// A route over a navigation mesh: corner points from the start to the destination, joined by straight
/// segments, and the corner being driven to. Distances are measured on the XZ plane. The buffers are
/// kept between routes, so filling a route again allocates nothing once it has held one as long.
/// </summary>
public sealed class NavRoute
{
    // Room for more corners than a level's routes need, so a first long route does not grow the lists mid-drive.
    private readonly List<Vector3> corners = new(32);

    // lengthAfter[i]: the length of the route from corner i to the destination.
    private readonly List<float> lengthAfter = new(32);

    /// <summary>The corners, the first being where the route started; empty when there is no route.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>How far the route reaches; <see cref="NavPathStatus.Invalid"/> when it is empty.</summary>
    public NavPathStatus Status { get; private set; }

    /// <summary>True when the route holds a start and a destination.</summary>
    public bool HasRoute => Status != NavPathStatus.Invalid;

    /// <summary>Index in <see cref="Corners"/> of the corner being driven to (1 on a fresh route).</summary>
    public int NextCorner { get; private set; }

    /// <summary>True when <see cref="NextCorner"/> is the destination.</summary>
    public bool IsOnLastLeg => NextCorner >= corners.Count - 1;

    /// <summary>The corner being driven to; the default vector when there is no route.</summary>
    public Vector3 NextCornerPosition => HasRoute ? corners[NextCorner] : default;

    /// <summary>The end of the route; the default vector when there is no route.</summary>
    public Vector3 Destination => HasRoute ? corners[^1] : default;

    /// <summary>The length of the whole route, from its first corner; 0 when there is no route.</summary>
    public float Length => HasRoute ? lengthAfter[0] : 0f;

    /// <summary>
    /// The distance from <paramref name="position"/> to the next corner plus the rest of the route after
    /// it; 0 when there is no route.
    /// </summary>
    public float RemainingDistance(Vector3 position) =>
        HasRoute ? FlatDistance(position, corners[NextCorner]) + lengthAfter[NextCorner] : 0f;

    /// <summary>Makes the corner after <see cref="NextCorner"/> the next one; false on the last leg.</summary>
    public bool AdvanceCorner()
    {
        if (IsOnLastLeg)
            return false;
        NextCorner++;
        return true;
    }

    /// <summary>Drops the route.</summary>
    public void Clear()
    {
        corners.Clear();
        lengthAfter.Clear();
        NextCorner = 0;
        Status = NavPathStatus.Invalid;
    }

    internal static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    internal void Append(Vector3 corner) => corners.Add(corner);

    internal void Complete(NavPathStatus status)
    {
        lengthAfter.Clear();
        for (int i = 0; i < corners.Count; i++)
            lengthAfter.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
            lengthAfter[i] = lengthAfter[i + 1] + FlatDistance(corners[i], corners[i + 1]);
        NextCorner = Math.Min(1, corners.Count - 1);
        Status = corners.Count >= 2 ? status : NavPathStatus.Invalid;
    }
}
