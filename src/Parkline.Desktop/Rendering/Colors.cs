using System.Numerics;
using EngineColor = Parkline.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib's bytes and shader vectors.</summary>
public static class Colors
{
    public static RayColor ToRay(EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static RayColor ToRay(EngineColor color, float alpha) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    public static Vector3 ToVector(EngineColor color) => new(color.R, color.G, color.B);

    /// <summary>The colour moved towards white (amount &gt; 0) or black (amount &lt; 0), alpha kept.</summary>
    public static EngineColor Shade(EngineColor color, float amount) => amount >= 0f
        ? new EngineColor(color.R + (1f - color.R) * amount, color.G + (1f - color.G) * amount, color.B + (1f - color.B) * amount, color.A)
        : new EngineColor(color.R * (1f + amount), color.G * (1f + amount), color.B * (1f + amount), color.A);

    /// <summary><paramref name="over"/> laid over the opaque <paramref name="under"/> by its alpha, as blending would.</summary>
    public static EngineColor Mix(EngineColor under, EngineColor over) => new(
        under.R + (over.R - under.R) * over.A,
        under.G + (over.G - under.G) * over.A,
        under.B + (over.B - under.B) * over.A,
        under.A);

    /// <summary>
    /// The one colour that blends as <paramref name="over"/> laid on <paramref name="under"/>, both see-through,
    /// over any background.
    /// </summary>
    public static EngineColor Stack(EngineColor under, EngineColor over)
    {
        var alpha = 1f - (1f - over.A) * (1f - under.A);
        if (alpha <= 0f)
            return EngineColor.Clear;
        var weight = (1f - over.A) * under.A;
        return new EngineColor(
            (over.R * over.A + under.R * weight) / alpha,
            (over.G * over.A + under.G * weight) / alpha,
            (over.B * over.A + under.B * weight) / alpha,
            alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
