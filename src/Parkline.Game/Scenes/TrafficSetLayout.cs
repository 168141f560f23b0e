using System.Numerics;

namespace Parkline.Game.Scenes;

/// <summary>
/// Where things lie on the traffic road, relative to its origin: the bus lane runs along -Z at
/// x = 0, cross streets run along X.
/// </summary>
internal static class TrafficSetLayout
{
    public const int WaypointCount = 40;
    public const float WaypointSpacing = 8f;
    public const float FirstWaypoint = 8f;
    public const float RoadWidth = 8f;
    public const float CrossHalfLength = 45f;
    public const float LaneOffset = 1.4f;
    public const float CrossStreetHalfWidth = 2f * LaneOffset;
    public const float BusSpeed = 3f;

    // Cross streets and zones lie halfway between two waypoints, so a bus waiting at a waypoint
    // stands clear of the cross traffic.

    /// <summary>The cross streets, by traffic level: level 1 near the start, level 3 at the far end.</summary>
    public static readonly float[][] Crossings = [[Between(3), Between(7)], [Between(13), Between(17)], [Between(23), Between(27)]];

    /// <summary>The traffic zones: the first shows level 2, the second loads level 3.</summary>
    public static readonly float[] TrafficZones = [Between(10), Between(20)];

    /// <summary>Cross streets with a traffic light and its red-light zone.</summary>
    public static readonly float[] SignalCrossings = [Crossings[0][1], Crossings[1][1], Crossings[2][1]];

    public static float RoadLength => FirstWaypoint + WaypointSpacing * WaypointCount + 20f;

    public static Vector3 Waypoint(int index) => new(0f, 0f, -(FirstWaypoint + WaypointSpacing * index));

    /// <summary>The z halfway between waypoint <paramref name="index"/> and the next.</summary>
    public static float Between(int index) => Waypoint(index).Z - WaypointSpacing / 2f;
}
