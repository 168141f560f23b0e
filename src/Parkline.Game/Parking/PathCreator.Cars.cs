/*
 * Maps a car number from 1 to 4 to that car's path, event, flags, body and line, so that
 * PathCreator and its helpers can loop over the cars. For any other number the path and flag
 * lookups throw, the body and line lookups give null, and Subscribe does nothing. Points returns
 * the stored list itself, so adding to it or clearing it changes the car's path.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Parking;

// The four cars' fields by car number, so that each rule is written once for all of them.
public partial class PathCreator
{
    /// <summary>Car <paramref name="car"/>'s stored path.</summary>
    internal List<Vector3> Points(int car) => car switch
    {
        1 => pointscar1,
        2 => pointscar2,
        3 => pointscar3,
        4 => pointscar4,
        _ => throw new ArgumentOutOfRangeException(nameof(car)),
    };

    /// <summary>Subscribes <paramref name="handler"/> to car <paramref name="car"/>'s path event; other numbers subscribe to nothing.</summary>
    internal void Subscribe(int car, Action<IReadOnlyList<Vector3>> handler)
    {
        // A PathMover whose carNo is still 0 lands in no case and gets no paths.
        switch (car)
        {
            case 1: OnNewPathCreatedCar1 += handler; break;
            case 2: OnNewPathCreatedCar2 += handler; break;
            case 3: OnNewPathCreatedCar3 += handler; break;
            case 4: OnNewPathCreatedCar4 += handler; break;
        }
    }

    /// <summary>
    /// Returned by reference so that callers can assign through it: SelectionFlag(2) = true sets
    /// isCarHit2. The field is thread-static, so the reference reaches the calling thread's own
    /// flag.
    /// </summary>
    internal static ref bool SelectionFlag(int car)
    {
        switch (car)
        {
            case 1: return ref isCarHit1;
            case 2: return ref isCarHit2;
            case 3: return ref isCarHit3;
            case 4: return ref isCarHit4;
            default: throw new ArgumentOutOfRangeException(nameof(car));
        }
    }

    /// <summary>
    /// By reference like SelectionFlag; MovePlayerToStart clears the flags through it too.
    /// </summary>
    internal static ref bool MovingFlag(int car)
    {
        switch (car)
        {
            case 1: return ref isCar1Moving;
            case 2: return ref isCar2Moving;
            case 3: return ref isCar3Moving;
            case 4: return ref isCar4Moving;
            default: throw new ArgumentOutOfRangeException(nameof(car));
        }
    }

    internal GameObject? Body(int car) => car switch
    {
        1 => Car1,
        2 => Car2,
        3 => Car3,
        4 => Car4,
        _ => null,
    };

    private LineRenderer? Line(int car) => car switch
    {
        1 => linerendererCar1,
        2 => linerendererCar2,
        3 => linerendererCar3,
        4 => linerendererCar4,
        _ => null,
    };
}
