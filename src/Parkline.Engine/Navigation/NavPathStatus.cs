namespace Parkline.Engine.Navigation;

/// <summary>How far a route found on a navigation mesh reaches.</summary>
public enum NavPathStatus
{
    /// <summary>No route: the mesh has no walkable point.</summary>
    Invalid,

    /// <summary>The route ends at the requested point (or its nearest walkable point).</summary>
    Complete,

    /// <summary>The requested point cannot be reached; the route ends at the reachable point nearest to it.</summary>
    Partial,
}
