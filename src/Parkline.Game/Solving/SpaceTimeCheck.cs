using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// Where each car is at each moment, compared before anything is simulated: two foreseen drives
/// whose bodies come closer than <see cref="Margin"/> on the same frame would crash, and so would a
/// car that meets a magic box the bulldozer has not yet pushed away.
/// </summary>
internal static class SpaceTimeCheck
{
    public const float Margin = 0.15f;

    // A pushed box rides just ahead of the blade.
    private static readonly float BladeReach = LevelLayout.CarHalf.Y + 0.55f;

    public static float ClearanceToStatics(Trajectory drive, IReadOnlyList<Footprint> statics)
    {
        var least = float.PositiveInfinity;
        for (var frame = 0; frame < drive.Frames; frame++)
        {
            var body = drive.Body(frame);
            foreach (var obstacle in statics)
                least = MathF.Min(least, body.Separation(obstacle));
        }
        return least;
    }

    /// <summary>True when the two drives never meet; <paramref name="boxes"/> count when one of them is the bulldozer's.</summary>
    public static bool Compatible(PathCandidate a, PathCandidate b, int bulldozer, IReadOnlyList<Footprint> boxes)
    {
        var frames = Math.Max(a.Drive.Frames, b.Drive.Frames);
        for (var frame = 0; frame < frames; frame++)
        {
            if (a.Drive.Body(frame).Separation(b.Drive.Body(frame)) < Margin)
                return false;
        }
        if (a.CarNo == bulldozer)
            return MissesBoxes(b.Drive, a.Drive, boxes);
        return b.CarNo != bulldozer || MissesBoxes(a.Drive, b.Drive, boxes);
    }

    /// <summary>True when the car never drives into a box, each box standing until the bulldozer reaches it and riding its blade from then.</summary>
    public static bool MissesBoxes(Trajectory car, Trajectory bulldozer, IReadOnlyList<Footprint> boxes)
    {
        var frames = car.Frames;
        foreach (var box in boxes)
        {
            var touched = TouchedOn(bulldozer, box);
            for (var frame = 0; frame < frames; frame++)
            {
                var at = frame < touched ? box : Pushed(bulldozer, box, frame);
                if (car.Body(frame).Separation(at) < Margin)
                    return false;
            }
        }
        return true;
    }

    private static int TouchedOn(Trajectory bulldozer, Footprint box)
    {
        for (var frame = 0; frame < bulldozer.Frames; frame++)
        {
            if (bulldozer.Body(frame).Separation(box) < 0.02f)
                return frame;
        }
        return int.MaxValue;
    }

    private static Footprint Pushed(Trajectory bulldozer, Footprint box, int frame)
    {
        var radians = bulldozer.Heading(frame) * MathF.PI / 180f;
        var forward = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
        return box with { Center = bulldozer.Position(frame) + forward * BladeReach, Heading = bulldozer.Heading(frame) };
    }

    /// <summary>True when the two drives pass through the same ground, at different moments: a crossing that timing solves.</summary>
    public static bool CrossInTime(Trajectory a, Trajectory b)
    {
        const int Stride = 6;
        for (var fa = 0; fa < a.Frames; fa += Stride)
        {
            var body = a.Body(fa);
            for (var fb = 0; fb < b.Frames; fb += Stride)
            {
                if (body.Overlaps(b.Body(fb)))
                    return true;
            }
        }
        return false;
    }
}
