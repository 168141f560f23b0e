namespace Parkline.Desktop.Rendering;

/// <summary>How a surface is drawn, in the order the world is drawn: front-to-back solids first so they hide most of what follows.</summary>
public enum SurfaceKind
{
    /// <summary>A closed opaque shape: its back faces are never seen and are culled.</summary>
    Solid,

    /// <summary>An opaque plane or ring, seen from either side.</summary>
    Flat,

    /// <summary>A large opaque plane that faces up, under everything, drawn after what stands on it.</summary>
    Ground,

    /// <summary>A see-through surface, blended over the opaque world.</summary>
    SeeThrough,

    /// <summary>A surface drawn last, over everything else in the world.</summary>
    OnTop,
}
