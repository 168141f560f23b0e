using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// Where each car is at each moment, compared before anything is simulated: two foreseen drives
/// whose bodies come closer than <see cref="Margin"/> on the same frame would crash, and so would a
/// car that meets a magic box where it stands at that moment.
/// </summary>
internal static class SpaceTimeCheck
{
    public const float Margin = 0.15f;
    public const float PushedBoxBerth = 0.6f;
    public const float RestingBoxBerth = 0.3f;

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

    /// <summary>True when the two drives never bring the cars' bodies together.</summary>
    public static bool Compatible(PathCandidate a, PathCandidate b)
    {
        var frames = Math.Max(a.Drive.Frames, b.Drive.Frames);
        for (var frame = 0; frame < frames; frame++)
        {
            if (a.Drive.Body(frame).Separation(b.Drive.Body(frame)) < Margin)
                return false;
        }
        return true;
    }

    /// <summary>
    /// True when the car never comes near a box where the timeline has it on that frame; a box that
    /// has been pushed is given a wide berth while it slides, and some room where it rests, since no two
    /// runs throw it quite alike.
    /// </summary>
    public static bool MissesBoxes(Trajectory car, BoxTimeline boxes)
    {
        var frames = Math.Max(car.Frames, boxes.Frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var body = car.Body(frame);
            var now = boxes.At(frame);
            for (var i = 0; i < now.Length; i++)
            {
                var berth = !boxes.Moved(i) ? Margin : frame < boxes.Frames ? PushedBoxBerth : RestingBoxBerth;
                if (body.Separation(now[i]) < berth)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True when the two drives pass through the same ground at different moments: a crossing that
    /// timing solves. Ground a car only stands on before it leaves does not count.
    /// </summary>
    public static bool CrossInTime(Trajectory a, Trajectory b)
    {
        const int Stride = 6;
        for (var fa = FirstAway(a); fa < a.Frames; fa += Stride)
        {
            var body = a.Body(fa);
            for (var fb = FirstAway(b); fb < b.Frames; fb += Stride)
            {
                if (body.Overlaps(b.Body(fb)))
                    return true;
            }
        }
        return false;
    }

    private static int FirstAway(Trajectory drive)
    {
        var start = drive.Position(0);
        for (var frame = 0; frame < drive.Frames; frame++)
        {
            if (Vector2.Distance(drive.Position(frame), start) > LevelLayout.CarHalf.Y * 2f)
                return frame;
        }
        return drive.Frames;
    }
}
