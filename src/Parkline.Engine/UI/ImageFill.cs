namespace Parkline.Engine.UI;

public enum ImageFill
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>Filled from the left edge to the fill amount.</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge to the fill amount.</summary>
    Vertical,
    /// <summary>A pie filled clockwise from the top to the fill amount.</summary>
    Radial,
}
