namespace Parkline.Engine.Rendering;

/// <summary>The procedural shapes the host draws, each of unit size and scaled by the transform.</summary>
public enum MeshShape
{
    /// <summary>A 1 x 1 x 1 box centred on the origin.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 1, standing on Y, centred on the origin.</summary>
    Cylinder,
    /// <summary>A cone of base diameter 1 and height 1, tip up, centred on the origin.</summary>
    Cone,
    /// <summary>A flat 1 x 1 square on the XZ plane, facing up.</summary>
    Plane,
    /// <summary>A flat ring on the XZ plane: outer diameter 1, inner diameter 0.7.</summary>
    Ring,
}
