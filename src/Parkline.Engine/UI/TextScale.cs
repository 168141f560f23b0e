using Parkline.Engine.Loop;

namespace Parkline.Engine.UI;

/// <summary>
/// How much larger than its <see cref="Text.FontSize"/> the host draws every label: the player's text
/// size. The host keeps a label inside its rectangle, shrinking it back towards its own size where the
/// larger one would not fit. One per loop, so it holds across scene reloads.
/// </summary>
public sealed class TextScale
{
    public const float Normal = 1f;
    public const float Large = 1.25f;

    public float Factor { get; set; } = Normal;

    /// <summary>The scale of <paramref name="loop"/>, made on first use.</summary>
    public static TextScale Of(GameLoop loop)
    {
        var scale = loop.Services.Find<TextScale>();
        if (scale is null)
        {
            scale = new TextScale();
            loop.Services.Set(scale);
        }
        return scale;
    }
}
