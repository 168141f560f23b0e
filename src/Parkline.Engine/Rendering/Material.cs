namespace Parkline.Engine.Rendering;

/// <summary>How a surface looks: a base colour, a glow and an optional procedural pattern.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;

    public Color Color { get; set; } = color;

    /// <summary>Light the surface gives off by itself (black: none); glowing crates, lamps.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A pattern the host paints over the colour (e.g. "asphalt", "grass", "stripes"), or null.</summary>
    public string? Pattern { get; set; }

    /// <summary>When false the surface ignores lights (painted markings, UI-like effects).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>When true the surface is drawn over the rest of the world, whatever stands in front (hints that must stay readable).</summary>
    public bool OnTop { get; set; }

    public override string ToString() => Name;
}
