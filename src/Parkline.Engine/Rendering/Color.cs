/*
 * Holds an immutable colour whose components are stored as given, without clamping, so keeping
 * them in range is up to the caller.
 */
namespace Parkline.Engine.Rendering;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Red to Yellow are softened tones, not pure primaries, so Red does not equal new Color(1, 0,
    /// 0).
    /// </summary>
    public static readonly Color Red = new(0.92f, 0.23f, 0.2f);
    public static readonly Color Green = new(0.25f, 0.78f, 0.35f);
    public static readonly Color Blue = new(0.2f, 0.45f, 0.95f);
    public static readonly Color Yellow = new(1f, 0.84f, 0.15f);

    /// <summary>A colour from 0-255 components, as designers write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Nothing limits t: between components 0 and 1, t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
