using System.Numerics;
using Parkline.Engine;
using Raylib_cs;
using EngineColor = Parkline.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The named UI icons, drawn with shapes in the image's colour inside the largest square of its
/// rectangle. Shapes are laid out on a -1..1 grid (y down) around the square's centre.
/// </summary>
public sealed partial class IconPainter(UiPainter ui)
{
    private readonly Vector2[] fan = new Vector2[12];
    private Vector2 centre;
    private float unit;
    private RayColor main;
    private RayColor dark;
    private RayColor light;

    /// <summary>Every icon name the painter knows.</summary>
    public static readonly string[] Names =
    [
        "coin", "key", "diamond", "pause", "play", "undo", "restart", "next", "home", "gear", "cart", "lock",
        "check", "close", "sound-on", "sound-off", "star", "video", "hand", "arrow-left", "arrow-right",
        "trophy", "camera",
    ];

    /// <summary>Draws the icon; returns false (drawing nothing) for a name it does not know.</summary>
    public bool Draw(string name, CanvasRect rect, EngineColor color)
    {
        var screen = ui.ToScreen(rect);
        centre = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        unit = MathF.Min(screen.Width, screen.Height) * 0.5f;
        main = Colors.ToRay(color);
        dark = Colors.ToRay(Colors.Shade(color, -0.4f));
        light = Colors.ToRay(Colors.Shade(color, 0.35f));
        switch (name)
        {
            case "coin": Coin(); break;
            case "key": Key(); break;
            case "diamond": Diamond(); break;
            case "pause": Pause(); break;
            case "play": Triangle(P(-0.45f, -0.75f), P(0.75f, 0f), P(-0.45f, 0.75f), main); break;
            case "undo": ArcArrow(P(0.05f, 0.1f), 0.55f, 0.2f, 405f, 180f); break;
            case "restart": ArcArrow(centre, 0.6f, 0.2f, 30f, 300f); break;
            case "next": Next(); break;
            case "home": Home(); break;
            case "gear": Gear(); break;
            case "cart": Cart(); break;
            case "lock": Lock(); break;
            case "check": Polyline(main, 0.26f, P(-0.7f, 0.05f), P(-0.2f, 0.55f), P(0.75f, -0.5f)); break;
            case "close": Close(0f, 0.6f, main); break;
            case "sound-on": SoundOn(); break;
            case "sound-off": SoundOff(); break;
            case "star": Star(); break;
            case "video": Video(); break;
            case "hand": Hand(); break;
            case "arrow-left": Arrow(-1f); break;
            case "arrow-right": Arrow(1f); break;
            case "trophy": Trophy(); break;
            case "camera": Camera(); break;
            default: return false;
        }
        return true;
    }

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
