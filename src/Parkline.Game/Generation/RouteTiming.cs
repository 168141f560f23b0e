using System.Numerics;

namespace Parkline.Game.Generation;

/// <summary>
/// Where each car is at each moment if it drove its route at the cars' speed: finds two cars that would
/// come too close at the same time, so the planner can hold one back with a loop before the full
/// simulation is run. A parked car stays at its route's end.
/// </summary>
internal static class RouteTiming
{
    public const float Speed = 4.5f;

    /// <summary>Centres closer than this at one moment count as a meeting: a car's length and a margin.</summary>
    public const float Clearance = 2.6f;

    private const float Step = 0.05f;

    /// <summary>The first meeting of two cars, or null when every pair stays apart.</summary>
    public static (int CarA, int CarB, float Time)? FirstMeeting(IReadOnlyList<IReadOnlyList<Vector2>> routes)
    {
        var end = 0f;
        foreach (var route in routes)
            end = MathF.Max(end, Length(route) / Speed);
        var steps = (int)(end / Step) + 2;
        var at = new Vector2[routes.Count];
        for (var s = 0; s <= steps; s++)
        {
            var distance = s * Step * Speed;
            for (var car = 0; car < routes.Count; car++)
                at[car] = PointAt(routes[car], distance);
            for (var a = 0; a < routes.Count; a++)
            {
                for (var b = a + 1; b < routes.Count; b++)
                {
                    if (Vector2.DistanceSquared(at[a], at[b]) < Clearance * Clearance)
                        return (a, b, s * Step);
                }
            }
        }
        return null;
    }

    public static float Length(IReadOnlyList<Vector2> route)
    {
        var length = 0f;
        for (var i = 1; i < route.Count; i++)
            length += Vector2.Distance(route[i - 1], route[i]);
        return length;
    }

    /// <summary>The point <paramref name="distance"/> along the route; its end once the route is driven.</summary>
    public static Vector2 PointAt(IReadOnlyList<Vector2> route, float distance)
    {
        for (var i = 1; i < route.Count; i++)
        {
            var segment = Vector2.Distance(route[i - 1], route[i]);
            if (distance <= segment)
                return segment > 0f ? Vector2.Lerp(route[i - 1], route[i], distance / segment) : route[i];
            distance -= segment;
        }
        return route[^1];
    }

    /// <summary>Pairs of routes whose lines cross on the ground or pass through one gate.</summary>
    public static int Crossings(IReadOnlyList<IReadOnlyList<Vector2>> routes)
    {
        var count = 0;
        for (var a = 0; a < routes.Count; a++)
        {
            for (var b = a + 1; b < routes.Count; b++)
            {
                if (Cross(routes[a], routes[b]))
                    count++;
            }
        }
        return count;
    }

    // Lines that cross, or pass one gate (a point both routes hold).
    private static bool Cross(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (a.Skip(1).Intersect(b.Skip(1)).Any())
            return true;
        for (var i = 1; i < a.Count; i++)
        {
            for (var j = 1; j < b.Count; j++)
            {
                if (SegmentsCross(a[i - 1], a[i], b[j - 1], b[j]))
                    return true;
            }
        }
        return false;
    }

    private static bool SegmentsCross(Vector2 p, Vector2 p2, Vector2 q, Vector2 q2)
    {
        float Side(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        var d1 = Side(q, q2, p);
        var d2 = Side(q, q2, p2);
        var d3 = Side(p, p2, q);
        var d4 = Side(p, p2, q2);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }
}
