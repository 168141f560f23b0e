namespace Parkline.Engine.Navigation;

/// <summary>
/// An axis-aligned rectangle on the ground plane (world X and Z). Used for the ground area a mesh is
/// baked from and for the walkable rectangles a debug view draws.
/// </summary>
public readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>Extent along world X.</summary>
    public float Width => MaxX - MinX;

    /// <summary>Extent along world Z.</summary>
    public float Depth => MaxZ - MinZ;

    /// <summary>A rectangle of the given size centred on (<paramref name="centerX"/>, <paramref name="centerZ"/>).</summary>
    public static NavRect FromCenter(float centerX, float centerZ, float width, float depth) =>
        new(centerX - width / 2f, centerZ - depth / 2f, centerX + width / 2f, centerZ + depth / 2f);
}
