using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
namespace Parkline.Engine.UI;

/// <summary>
/// A filled shape or icon, drawn inside its object's RectTransform. A disabled image is not drawn
/// and takes no pointer presses.
/// </summary>
public sealed class Image : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the image shows, 0 to 1, along <see cref="Fill"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>The icon the host draws in <see cref="Color"/>, or null for a plain panel.</summary>
    public IconId? Sprite { get; set; }

    /// <summary>Corner rounding of a plain panel, in canvas units.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>An outline of this colour (transparent: none).</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>A shadow of this colour under a plain panel (transparent: none): the panel's own shape, <see cref="ShadowDrop"/> lower.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>How far below the panel its shadow lies, in canvas units.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>When set (the default), the image takes pointer presses and hides buttons under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    private float fillAmount = 1f;
}
