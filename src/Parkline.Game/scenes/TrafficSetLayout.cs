using System.Numerics;

namespace Parkline.Game;

/// <summary>
/// Where things lie on the traffic road, relative to its origin: the bus lane runs along -Z at
/// x = 0, cross streets run along X.
/// </summary>
internal static class TrafficSetLayout
{
    public const int WaypointCount = 40;
    public const float WaypointSpacing = 7f;
    public const float FirstWaypoint = 7f;
    public const float RoadWidth = 8f;
    public const float CrossHalfLength = 45f;
    public const float LaneOffset = 1.6f;
    public const float BusSpeed = 3f;

    /// <summary>The cross streets, by traffic level: level 1 near the start, level 3 at the far end.</summary>
    public static readonly float[][] Crossings = [[-35f, -70f], [-126f, -161f], [-217f, -252f]];

    /// <summary>The traffic zones: the first shows level 2, the second loads level 3.</summary>
    public static readonly float[] TrafficZones = [-98f, -189f];

    /// <summary>Cross streets with a traffic light and its red-light zone.</summary>
    public static readonly float[] SignalCrossings = [-70f, -161f, -252f];

    public static float RoadLength => FirstWaypoint + WaypointSpacing * WaypointCount + 20f;

    public static Vector3 Waypoint(int index) => new(0f, 0f, -(FirstWaypoint + WaypointSpacing * index));
}
