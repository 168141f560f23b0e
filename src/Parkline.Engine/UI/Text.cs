using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
namespace Parkline.Engine.UI;

/// <summary>A text label, drawn inside its object's RectTransform.</summary>
public sealed class Text : Behaviour
{
    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A darker copy drawn under the text, for labels over busy 3D scenes.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>When set, the label takes pointer presses and so hides buttons under it.</summary>
    public bool RaycastTarget { get; set; }
}
