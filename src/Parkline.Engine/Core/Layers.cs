namespace Parkline.Engine.Core;

/// <summary>Object layers (0 to 31) and the masks that select them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by ray casts that use <see cref="DefaultRaycastMask"/>.</summary>
    public const int IgnoreRaycast = 2;

    public const int UI = 5;

    public const int AllMask = ~0;

    /// <summary>Every layer except <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);
}
