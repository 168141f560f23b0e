using System.Numerics;

namespace Parkline.Game.Content;

/// <summary>
/// What a level's piece covers of the ground seen from above: centre (x, z), half extents along its
/// own x and z, turned by <see cref="Heading"/> degrees as the game turns its objects.
/// </summary>
public readonly record struct GroundBox(Vector2 Center, Vector2 Half, float Heading)
{
    // A car on the lot is as big as a parked one.
    private static readonly Vector2 CarHalf = new(ObstacleKinds.ParkedCar.SizeFor(0f).X / 2f, ObstacleKinds.ParkedCar.SizeFor(0f).Z / 2f);

    /// <summary>A car at its start place, facing -z.</summary>
    public static GroundBox Car(Vector2 at) => new(at, CarHalf, 0f);

    public static GroundBox Of(LevelDataBay bay) => new(new Vector2(bay.X, bay.Z), new Vector2(LevelDataBay.Width, LevelDataBay.Length) / 2f, bay.Heading);

    public static GroundBox Of(LevelDataObstacle obstacle) =>
        new(new Vector2(obstacle.X, obstacle.Z), new Vector2(obstacle.Size.X, obstacle.Size.Z) / 2f, obstacle.Heading);

    /// <summary>True when the two share ground; boxes that only touch along an edge do not.</summary>
    public bool Overlaps(GroundBox other)
    {
        var between = other.Center - Center;
        foreach (var axis in (ReadOnlySpan<Vector2>)[AxisX, AxisZ, other.AxisX, other.AxisZ])
        {
            if (MathF.Abs(Vector2.Dot(between, axis)) >= Reach(axis) + other.Reach(axis))
                return false;
        }
        return true;
    }

    private Vector2 AxisX => new(MathF.Cos(Radians), -MathF.Sin(Radians));

    private Vector2 AxisZ => new(MathF.Sin(Radians), MathF.Cos(Radians));

    private float Radians => Heading * MathF.PI / 180f;

    private float Reach(Vector2 axis) => Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));
}
