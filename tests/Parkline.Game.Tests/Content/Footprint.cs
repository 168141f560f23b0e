using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Tests.Content;

/// <summary>A rectangle on the ground turned by a heading (degrees, positive turns left seen from above).</summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 Half, float Heading)
{
    public static Footprint Of(LevelDataObstacle o) => new(new Vector2(o.X, o.Z), new Vector2(o.Size.X, o.Size.Z) / 2f, o.Heading);

    public static Footprint Of(LevelDataPlacement box) => new(new Vector2(box.X, box.Z), new Vector2(0.5f), box.Heading);

    public static Footprint Of(LevelDataBay bay) => new(new Vector2(bay.X, bay.Z), new Vector2(LevelDataBay.Width, LevelDataBay.Length) / 2f, bay.Heading);

    /// <summary>A car standing at its start place, facing -z.</summary>
    public static Footprint Car(Vector2 at) => Car(at, 0f);

    /// <summary>A car standing at <paramref name="at"/> with its nose toward <paramref name="heading"/>.</summary>
    public static Footprint Car(Vector2 at, float heading) => new(at, new Vector2(0.55f, 1.1f), heading);

    public Footprint Inflated(float margin) => this with { Half = Half + new Vector2(margin) };

    public bool Contains(Vector2 point)
    {
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= Half.X && MathF.Abs(local.Y) <= Half.Y;
    }

    /// <summary>How far the farthest corner of <paramref name="inner"/> lies outside this rectangle; 0 when it lies within.</summary>
    public float Overhang(Footprint inner)
    {
        var worst = 0f;
        foreach (var corner in inner.Corners())
        {
            var local = ToLocal(corner);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(local.X) - Half.X, MathF.Abs(local.Y) - Half.Y));
        }
        return worst;
    }

    public Vector2[] Corners() =>
    [
        Center + AxisX * Half.X + AxisZ * Half.Y,
        Center + AxisX * Half.X - AxisZ * Half.Y,
        Center - AxisX * Half.X + AxisZ * Half.Y,
        Center - AxisX * Half.X - AxisZ * Half.Y,
    ];

    /// <summary>True when the two rectangles share any area (separating axis test).</summary>
    public bool Overlaps(Footprint other)
    {
        foreach (var axis in (ReadOnlySpan<Vector2>)[AxisX, AxisZ, other.AxisX, other.AxisZ])
        {
            var distance = MathF.Abs(Vector2.Dot(other.Center - Center, axis));
            if (distance > Reach(axis) + other.Reach(axis))
                return false;
        }
        return true;
    }

    // Yaw by h maps local x to (cos h, -sin h) and local z to (sin h, cos h) on the ground.
    private Vector2 AxisX => new(MathF.Cos(Radians), -MathF.Sin(Radians));

    private Vector2 AxisZ => new(MathF.Sin(Radians), MathF.Cos(Radians));

    private float Radians => Heading * MathF.PI / 180f;

    private float Reach(Vector2 axis) => Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));

    private Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisZ));
    }
}
