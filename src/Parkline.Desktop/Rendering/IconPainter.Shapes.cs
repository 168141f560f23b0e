/*
 * Draws icons as layers of flat shapes, painted back to front, so reordering the calls can hide
 * details such as Home's door. The methods read centre, main, light and dark, which must be set
 * before one runs. Coordinates lie within -1..1 with y growing downwards, and joined pieces often
 * overlap a little so that no seam opens. SoundOn and SoundOff build on Speaker; Star and Crash
 * build on Burst, which overwrites the shared fan buffer.
 */
using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

public sealed partial class IconPainter
{
    private void Coin()
    {
        Circle(centre, 0.95f, dark);
        // The face sits 0.04 higher than the rim, which leaves 0.11 of dark showing below and 0.03
        // above, like a coin's thickness.
        Circle(P(0f, -0.04f), 0.88f, main);
        Ring(P(0f, -0.04f), 0.55f, 0.66f, 0f, 360f, dark);
        Box(-0.1f, -0.38f, 0.1f, 0.3f, light, 0.8f);
    }

    private void Key()
    {
        Ring(P(-0.5f, 0f), 0.18f, 0.42f, 0f, 360f, main);
        // Starts at -0.12, inside the ring's outer edge at -0.08, so bow and shaft join.
        Box(-0.12f, -0.1f, 0.92f, 0.1f, main);
        Box(0.52f, 0f, 0.68f, 0.38f, main);
        Box(0.76f, 0f, 0.92f, 0.3f, main);
    }

    private void Play() => Triangle(P(-0.45f, -0.75f), P(0.75f, 0f), P(-0.45f, 0.75f), main);

    private void Undo() => ArcArrow(P(0.05f, 0.1f), 0.55f, 0.2f, 405f, 180f);

    private void Restart() => ArcArrow(centre, 0.6f, 0.2f, 30f, 300f);

    private void Check() => Polyline(main, 0.26f, P(-0.7f, 0.05f), P(-0.2f, 0.55f), P(0.75f, -0.5f));

    private void Diamond()
    {
        Quad(P(-0.55f, -0.5f), P(0.55f, -0.5f), P(0.95f, -0.12f), P(-0.95f, -0.12f), light);
        Triangle(P(-0.95f, -0.12f), P(0.95f, -0.12f), P(0f, 0.85f), main);
        Triangle(P(-0.35f, -0.12f), P(0.35f, -0.12f), P(0f, 0.85f), dark);
    }

    private void Pause()
    {
        Box(-0.6f, -0.72f, -0.16f, 0.72f, main, 0.5f);
        Box(0.16f, -0.72f, 0.6f, 0.72f, main, 0.5f);
    }

    private void Next()
    {
        Triangle(P(-0.7f, -0.68f), P(0.38f, 0f), P(-0.7f, 0.68f), main);
        Box(0.42f, -0.68f, 0.68f, 0.68f, main, 0.4f);
    }

    private void Home()
    {
        Triangle(P(-0.95f, -0.02f), P(0f, -0.88f), P(0.95f, -0.02f), main);
        // The walls start above the roof's base at -0.02, where the roof is still wider than they
        // are, so their top corners stay hidden.
        Box(-0.62f, -0.1f, 0.62f, 0.82f, main);
        Box(-0.18f, 0.28f, 0.18f, 0.82f, dark, 0.3f);
    }

    private void Gear()
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var at = centre + new Vector2(cos, sin) * U(0.72f);
            // The origin is half the tooth's size, so the tooth is centred on `at` and turns about
            // its own middle. It spans radii 0.55 to 0.89, and the disc of 0.66 drawn next covers
            // the inner ends. Raylib takes the angle in degrees, SinCos in radians.
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, U(0.34f), U(0.36f)), new Vector2(U(0.17f), U(0.18f)), angle, main);
        }
        Circle(centre, 0.66f, main);
        Circle(centre, 0.26f, dark);
    }

    private void Cart()
    {
        Polyline(main, 0.14f, P(-0.95f, -0.75f), P(-0.72f, -0.45f), P(-0.52f, 0.32f), P(0.62f, 0.32f));
        Quad(P(-0.72f, -0.45f), P(0.85f, -0.45f), P(0.62f, 0.22f), P(-0.55f, 0.22f), main);
        Circle(P(-0.38f, 0.62f), 0.17f, main);
        Circle(P(0.48f, 0.62f), 0.17f, main);
    }

    private void Lock()
    {
        // With y downwards, 180 to 360 degrees is the upper half. The legs below repeat the radii
        // 0.3 and 0.48 as their x range and end inside the body.
        Ring(P(0f, -0.3f), 0.3f, 0.48f, 180f, 360f, main);
        Box(-0.48f, -0.3f, -0.3f, 0.05f, main);
        Box(0.3f, -0.3f, 0.48f, 0.05f, main);
        Box(-0.72f, -0.02f, 0.72f, 0.86f, main, 0.25f);
        Circle(P(0f, 0.32f), 0.14f, dark);
        Box(-0.06f, 0.32f, 0.06f, 0.62f, dark);
    }

    private void Speaker()
    {
        Box(-0.88f, -0.28f, -0.45f, 0.28f, main, 0.2f);
        Quad(P(-0.5f, -0.28f), P(-0.05f, -0.72f), P(-0.05f, 0.72f), P(-0.5f, 0.28f), main);
    }

    private void SoundOn()
    {
        Speaker();
        // Both waves are centred on the cone's mouth at x = -0.05, so they stay parallel to each
        // other.
        Ring(P(-0.05f, 0f), 0.3f, 0.44f, -50f, 50f, main);
        Ring(P(-0.05f, 0f), 0.6f, 0.74f, -50f, 50f, main);
    }

    private void SoundOff()
    {
        Speaker();
        Polyline(main, 0.18f, P(0.24f, -0.3f), P(0.84f, 0.3f));
        Polyline(main, 0.18f, P(0.24f, 0.3f), P(0.84f, -0.3f));
    }

    private void Star() => Burst(5, 0.98f, 0.42f, 0f, main);

    // A wreck's bang: a jagged orange-red burst with a lighter core, nothing like a prize.
    private void Crash()
    {
        Burst(8, 0.98f, 0.56f, 0.2f, main);
        // One unit of turn is 180 / 8 = 22.5 degrees here, so the core is turned 9 degrees further
        // than the outer burst and their tips do not line up.
        Burst(8, 0.58f, 0.3f, 0.6f, light);
    }

    // A banknote, so the run's cash never reads as the lot's coins.
    private void Cash()
    {
        Box(-0.96f, -0.58f, 0.96f, 0.58f, dark, 0.25f);
        Box(-0.86f, -0.48f, 0.86f, 0.48f, main, 0.2f);
        Circle(centre, 0.3f, dark);
        Circle(centre, 0.2f, light);
        Circle(P(-0.6f, 0f), 0.09f, dark);
        Circle(P(0.6f, 0f), 0.09f, dark);
    }

    /// <summary>A star of <paramref name="points"/> tips between two radii, turned by <paramref name="turn"/> of a tip's step.</summary>
    private void Burst(int points, float outer, float inner, float turn, Color color)
    {
        fan[0] = centre;
        var tips = 2 * points;
        // Runs to tips inclusive: the last point is even, so it repeats the first tip one full
        // turn on and closes the outline.
        for (var i = 0; i <= tips; i++)
        {
            // Counter-clockwise on screen, as raylib's fan expects.
            var angle = -MathF.PI / 2f - (i + turn) * MathF.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            var (sin, cos) = MathF.SinCos(angle);
            fan[i + 1] = centre + new Vector2(cos, sin) * U(radius);
        }
        // The centre, the outline and the closing point make tips + 2 vertices; Crash's 8 tips
        // need 18 entries in fan.
        Raylib.DrawTriangleFan(fan, tips + 2, color);
    }

    private void Video()
    {
        Box(-0.92f, -0.5f, 0.38f, 0.5f, main, 0.35f);
        Triangle(P(0.3f, 0f), P(0.92f, -0.45f), P(0.92f, 0.45f), main);
        Triangle(P(-0.45f, -0.25f), P(0.05f, 0f), P(-0.45f, 0.25f), dark);
    }

    private void Hand()
    {
        // The fingers end at 0.3 to 0.4, below the palm's top at 0.05, so the palm hides their
        // rounded lower ends.
        Box(-0.46f, -0.95f, -0.12f, 0.3f, main, 1f);
        Box(-0.14f, -0.25f, 0.14f, 0.3f, main, 1f);
        Box(0.12f, -0.18f, 0.38f, 0.35f, main, 1f);
        Box(0.36f, -0.08f, 0.6f, 0.4f, main, 1f);
        Box(-0.46f, 0.05f, 0.6f, 0.92f, main, 0.5f);
        // The thumb pivots near its right end, at the palm's edge; 40 degrees clockwise swings the
        // free left end up and outwards.
        Raylib.DrawRectanglePro(new Rectangle(P(-0.5f, 0.35f).X, P(-0.5f, 0.35f).Y, U(0.55f), U(0.26f)), new Vector2(U(0.45f), U(0.13f)), 40f, main);
    }

    /// <summary>
    /// Expects 1 for right or -1 for left; another size would stretch the head but not the shaft.
    /// </summary>
    private void Arrow(float direction)
    {
        // The ends are chosen rather than multiplied by direction, since -1 would swap the box's
        // left and right.
        Box(direction > 0 ? -0.8f : -0.2f, -0.16f, direction > 0 ? 0.2f : 0.8f, 0.16f, main);
        Triangle(P(0.88f * direction, 0f), P(0.15f * direction, -0.62f), P(0.15f * direction, 0.62f), main);
    }

    private void Trophy()
    {
        Ring(P(-0.52f, -0.42f), 0.14f, 0.28f, 90f, 270f, main);
        Ring(P(0.52f, -0.42f), 0.14f, 0.28f, -90f, 90f, main);
        Box(-0.56f, -0.85f, 0.56f, -0.2f, main);
        // The lower half disc has the box's half width, 0.56, and starts 0.01 above its bottom
        // edge, so the cup shows no step or seam. With 0 segments raylib picks the count from the
        // radius.
        Raylib.DrawCircleSector(P(0f, -0.21f), U(0.56f), 0f, 180f, 0, main);
        Box(-0.1f, 0.3f, 0.1f, 0.62f, main);
        Box(-0.46f, 0.6f, 0.46f, 0.88f, main, 0.4f);
        Box(-0.3f, -0.75f, -0.16f, -0.25f, light, 0.8f);
    }

    private void Camera()
    {
        Box(-0.34f, -0.72f, 0.34f, -0.3f, main, 0.4f);
        // Covers the rounded lower corners of the hump drawn before it.
        Box(-0.92f, -0.46f, 0.92f, 0.72f, main, 0.3f);
        Circle(P(0f, 0.12f), 0.44f, dark);
        Circle(P(0f, 0.12f), 0.3f, light);
        Circle(P(0.66f, -0.26f), 0.08f, light);
    }
}
