using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Solving;

/// <summary>
/// Foresees a car's drive without the physics: the points the drag leaves on the ground, fed one by
/// one as the path mover feeds them, followed as the navigation agent turns, speeds up and brakes,
/// until the car enters its bay's trigger. Crashes are not modelled: this is what the solver's
/// space-time check reads before it spends a real replay on a set of paths.
/// </summary>
internal static class DriveModel
{
    // The path mover's: the next point goes out once the car is this close to the one it drives to.
    private const float SwitchDistance = 0.5f;
    private const float MinPointSpacing = 0.1f;
    private const float MaxPointSpacing = 1.1f;

    // The ray to a ground point just beyond the car passes over its roof (the camera looks down at 50
    // degrees from +z), so the drag leaves no point there.
    private static readonly float RoofShadow = 1f / MathF.Tan(50f * MathF.PI / 180f);

    private const float LongestDriveSeconds = 40f;

    public static Trajectory Drive(IReadOnlyList<Vector2> drawn, Vector2 start, LevelDataBay? bay, DrivingTuning tuning, float frameTime)
    {
        var points = GroundPoints(drawn, start);
        var maxFrames = (int)(LongestDriveSeconds / frameTime);
        var positions = new List<Vector2>(600) { start };
        var headings = new List<float>(600) { 0f };
        var trigger = bay is null ? default : LevelLayout.Trigger(bay);
        var turnRate = tuning.TurnRate;
        Vector2 position = start, destination = default;
        float heading = 0f, speed = 0f;
        var next = 0;
        var hasPath = false;
        for (var frame = 1; frame < maxFrames; frame++)
        {
            if (points.Count - next >= 2 && (!hasPath || Vector2.Distance(position, destination) < SwitchDistance))
            {
                destination = LevelLayout.Clamp(points[next++]);
                hasPath = true;
            }
            var toTarget = hasPath ? Vector2.Distance(position, destination) : 0f;
            if (toTarget <= 0f)
            {
                if (points.Count - next < 2)
                    break;
                speed = 0f;
            }
            else
            {
                var error = DeltaAngle(heading, Rotations.YawOf(new Vector3(destination.X - position.X, 0f, destination.Y - position.Y)));
                var turn = Math.Clamp(error, -turnRate * frameTime, turnRate * frameTime);
                heading += turn;
                error -= turn;
                // The cars' agents do not brake for their points: a drawn line is driven at full speed.
                speed = MathF.Min(speed + tuning.Acceleration * frameTime, tuning.Speed);
                var sine = MathF.Abs(error) >= 90f ? 1f : MathF.Sin(MathF.Abs(error) * MathF.PI / 180f);
                if (sine > 1e-4f)
                    speed = MathF.Min(speed, turnRate * (MathF.PI / 180f) * toTarget / (2f * sine));
                var step = speed * frameTime;
                var radians = heading * MathF.PI / 180f;
                position = step >= toTarget ? destination : position + new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * step;
            }
            if (bay is not null && LevelLayout.Car(position, heading).Overlaps(trigger))
            {
                positions.Add(new Vector2(bay.X, bay.Z));
                headings.Add(bay.Heading);
                return new Trajectory([.. positions], [.. headings], frame, frameTime);
            }
            positions.Add(position);
            headings.Add(heading);
        }
        return new Trajectory([.. positions], [.. headings], -1, frameTime);
    }

    /// <summary>The points a drag through <paramref name="drawn"/> leaves on the ground, as the path creator keeps them.</summary>
    public static List<Vector2> GroundPoints(IReadOnlyList<Vector2> drawn, Vector2 start)
    {
        var points = new List<Vector2>();
        foreach (var point in SolutionReplay.Densify(drawn, SolutionReplay.PointSpacing))
        {
            if (UnderRoof(point, start) || (points.Count > 0 && Vector2.Distance(points[^1], point) <= MinPointSpacing))
                continue;
            if (points.Count > 0)
            {
                var from = points[^1];
                var steps = (int)MathF.Ceiling(Vector2.Distance(from, point) / MaxPointSpacing);
                for (var i = 1; i < steps; i++)
                    points.Add(Vector2.Lerp(from, point, i / (float)steps));
            }
            points.Add(point);
        }
        return points;
    }

    private static bool UnderRoof(Vector2 point, Vector2 car)
    {
        var local = point - car;
        return MathF.Abs(local.X) < LevelLayout.CarHalf.X && local.Y > -LevelLayout.CarHalf.Y - RoofShadow && local.Y < LevelLayout.CarHalf.Y;
    }

    private static float DeltaAngle(float a, float b)
    {
        var delta = (b - a) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta <= -180f)
            delta += 360f;
        return delta;
    }
}
