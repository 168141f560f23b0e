using System.Numerics;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Raylib_cs;
using EngineColor = Parkline.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The UI icons, drawn with shapes in the image's colour inside the largest square of its
/// rectangle. Shapes are laid out on a -1..1 grid (y down) around the square's centre.
/// </summary>
public sealed partial class IconPainter(UiPainter ui)
{
    private readonly Vector2[] fan = new Vector2[18];
    private Vector2 centre;
    private float unit;
    private RayColor main;
    private RayColor dark;
    private RayColor light;

    private static readonly Action<IconPainter>[] Shapes = Enum.GetValues<Icon>().Select(ShapeOf).ToArray();

    /// <summary>True when the painter has a drawing for the icon.</summary>
    public static bool Draws(IconId icon) => (uint)icon.Value < (uint)Shapes.Length;

    /// <summary>Draws the icon; returns false (drawing nothing) for an id outside the game's set.</summary>
    public bool Draw(IconId icon, CanvasRect rect, EngineColor color)
    {
        if (!Draws(icon))
            return false;
        var screen = ui.ToScreen(rect);
        centre = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        unit = MathF.Min(screen.Width, screen.Height) * 0.5f;
        main = Colors.ToRay(color);
        dark = Colors.ToRay(Colors.Shade(color, -0.4f));
        light = Colors.ToRay(Colors.Shade(color, 0.35f));
        Shapes[icon.Value](this);
        return true;
    }

    // No discard arm: an icon without a drawing here fails the build (CS8509 under -warnaserror).
#pragma warning disable CS8524
    private static Action<IconPainter> ShapeOf(Icon icon) => icon switch
    {
        Icon.Coin => p => p.Coin(),
        Icon.Key => p => p.Key(),
        Icon.Diamond => p => p.Diamond(),
        Icon.Pause => p => p.Pause(),
        Icon.Play => p => p.Play(),
        Icon.Undo => p => p.Undo(),
        Icon.Restart => p => p.Restart(),
        Icon.Next => p => p.Next(),
        Icon.Home => p => p.Home(),
        Icon.Gear => p => p.Gear(),
        Icon.Cart => p => p.Cart(),
        Icon.Lock => p => p.Lock(),
        Icon.Check => p => p.Check(),
        Icon.Close => p => p.Close(0f, 0.6f, p.main),
        Icon.SoundOn => p => p.SoundOn(),
        Icon.SoundOff => p => p.SoundOff(),
        Icon.Star => p => p.Star(),
        Icon.Video => p => p.Video(),
        Icon.Hand => p => p.Hand(),
        Icon.ArrowLeft => p => p.Arrow(-1f),
        Icon.ArrowRight => p => p.Arrow(1f),
        Icon.Trophy => p => p.Trophy(),
        Icon.Camera => p => p.Camera(),
        Icon.Cash => p => p.Cash(),
        Icon.Crash => p => p.Crash(),
    };
#pragma warning restore CS8524

    private Vector2 P(float x, float y) => centre + new Vector2(x, y) * unit;

    private float U(float length) => length * unit;

    private void Box(float left, float top, float right, float bottom, RayColor color, float rounding = 0f)
    {
        var rect = new Rectangle(centre.X + left * unit, centre.Y + top * unit, (right - left) * unit, (bottom - top) * unit);
        if (rounding > 0f)
            Raylib.DrawRectangleRounded(rect, rounding, 0, color);
        else
            Raylib.DrawRectangleRec(rect, color);
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RayColor color) => Raylib.DrawTriangle(a, b, c, color);

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RayColor color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    private void Circle(Vector2 at, float radius, RayColor color) => Raylib.DrawCircleV(at, U(radius), color);

    private void Ring(Vector2 at, float inner, float outer, float from, float to, RayColor color) =>
        Raylib.DrawRing(at, U(inner), U(outer), from, to, 0, color);

    /// <summary>A thick line with round joints and ends.</summary>
    private void Polyline(RayColor color, float thickness, params ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            Raylib.DrawCircleV(points[i], U(thickness) * 0.5f, color);
            if (i > 0)
                Raylib.DrawLineEx(points[i - 1], points[i], U(thickness), color);
        }
    }

    /// <summary>An arc from one angle to another (degrees, clockwise on screen from +X) with a head at its end.</summary>
    private void ArcArrow(Vector2 at, float radius, float thickness, float from, float to)
    {
        Ring(at, radius - thickness * 0.5f, radius + thickness * 0.5f, MathF.Min(from, to), MathF.Max(from, to), main);
        var (sin, cos) = MathF.SinCos(to * MathF.PI / 180f);
        var radial = new Vector2(cos, sin);
        var along = (to > from ? 1f : -1f) * new Vector2(-sin, cos);
        var tip = at + radial * U(radius);
        Triangle(tip + radial * U(thickness * 1.4f), tip + along * U(thickness * 1.8f), tip - radial * U(thickness * 1.4f), main);
    }

    private void Close(float x, float reach, RayColor color)
    {
        Polyline(color, 0.26f, P(x - reach, -reach), P(x + reach, reach));
        Polyline(color, 0.26f, P(x - reach, reach), P(x + reach, -reach));
    }
}
