namespace Parkline.Engine.Splines;

/// <summary>What a <see cref="SplineMove"/> does at the last waypoint.</summary>
public enum SplineLoopMode
{
    /// <summary>Stops on the last waypoint.</summary>
    Once,

    /// <summary>The path closes from the last waypoint back to the first and is driven round forever.</summary>
    Closed,

    /// <summary>Jumps back to the first waypoint and drives the path again.</summary>
    Restart,
}
