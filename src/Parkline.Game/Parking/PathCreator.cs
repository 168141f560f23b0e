using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Levels;

namespace Parkline.Game.Parking;

/// <summary>
/// Turns the player's drag from a car across the ground into that car's path, shows it as a line,
/// and on release hands every car's stored path to its <see cref="PathMover"/>.
/// </summary>
public partial class PathCreator : Script
{
    private const float MinPointSpacing = 0.1f;

    // Half a car's length. The car stops on the point before the last; a quick drag can leave that point
    // several units short of the line's end, so a longer stride is filled in and the car's nose still reaches it.
    private const float MaxPointSpacing = 1.1f;

    public LineRenderer? linerendererCar1;
    public LineRenderer? linerendererCar2;
    public LineRenderer? linerendererCar3;
    public LineRenderer? linerendererCar4;

    public List<Vector3> pointscar1 = [];
    public List<Vector3> pointscar2 = [];
    public List<Vector3> pointscar3 = [];
    public List<Vector3> pointscar4 = [];

    public event Action<IReadOnlyList<Vector3>>? OnNewPathCreatedCar1;
    public event Action<IReadOnlyList<Vector3>>? OnNewPathCreatedCar2;
    public event Action<IReadOnlyList<Vector3>>? OnNewPathCreatedCar3;
    public event Action<IReadOnlyList<Vector3>>? OnNewPathCreatedCar4;

    /// <summary>Car N (1 to 4) is selected for a new path: set and cleared by PathCreator through SelectionFlag, cleared at its Start, so a reload starts with none selected.</summary>
    [ThreadStatic]
    public static bool isCarHit1;
    [ThreadStatic]
    public static bool isCarHit2;
    [ThreadStatic]
    public static bool isCarHit3;
    [ThreadStatic]
    public static bool isCarHit4;

    /// <summary>Car N (1 to 4) drives its path: set by PathCreator on release, cleared when it stops and by Undo (MovePlayerToStart.startCarAgain), cleared at PathCreator's Start.</summary>
    [ThreadStatic]
    public static bool isCar1Moving;
    [ThreadStatic]
    public static bool isCar2Moving;
    [ThreadStatic]
    public static bool isCar3Moving;
    [ThreadStatic]
    public static bool isCar4Moving;

    public MovePlayerToStart? MovePlayerToStartCar;
    public GamePlayeScript? myGamePlayeScript;

    public GameObject? Car1;
    public GameObject? Car2;
    public GameObject? Car3;
    public GameObject? Car4;

    protected override void Start()
    {
        for (var car = 1; car <= 4; car++)
        {
            SelectionFlag(car) = false;
            MovingFlag(car) = false;
        }
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(InputState.Fire1))
        {
            for (var car = 1; car <= 4; car++)
                SelectionFlag(car) = false;
            SelectCarWhereThePressBegan();
        }

        if (Input.GetButton(InputState.Fire1))
            Draw();
        else if (Input.GetButtonUp(InputState.Fire1))
        {
            for (var car = 1; car <= 4; car++)
            {
                if (!MovingFlag(car))
                    continue;
                Release();
                MovingFlag(car) = false;
            }
        }
    }

    public float DistanceToLastPointCar1(Vector3 point) => DistanceToLast(pointscar1, point);

    public float DistanceToLastPointCar2(Vector3 point) => DistanceToLast(pointscar2, point);

    public float DistanceToLastPointCar3(Vector3 point) => DistanceToLast(pointscar3, point);

    public float DistanceToLastPointCar4(Vector3 point) => DistanceToLast(pointscar4, point);

    public void clearPathFuncCar1() => ClearPath(1);

    public void clearPathFuncCar2() => ClearPath(2);

    public void clearPathFuncCar3() => ClearPath(3);

    public void clearPathFuncCar4() => ClearPath(4);

    private void Draw()
    {
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.DefaultRaycastMask))
            return;
        var hitObject = hit.GameObject;
        var onGround = hitObject.CompareTag(ParkingTags.Plane);
        for (var car = 1; car <= 4; car++)
        {
            var takesPart = (hitObject.CompareTag(ParkingTags.CarTag(car)) && !AnotherCarMoving(car)) || SelectionFlag(car);
            if (!takesPart || DistanceToLast(Points(car), hit.Point) <= MinPointSpacing)
                continue;
            SelectionFlag(car) = true;
            if (onGround)
                AddPoint(car, hit.Point);
        }
    }

    // A flick can leave the car before the frame shows the press: a press that finds no car under the
    // pointer takes the car under the pointer of the frame before, where the press began, and its path
    // starts at the car, so the stride to the pointer is filled in as a straight line.
    private void SelectCarWhereThePressBegan()
    {
        if (Camera.Main is not { } camera || CarAt(camera, Input.MousePosition) != 0)
            return;
        var car = CarAt(camera, Input.PreviousMousePosition);
        if (car == 0 || AnotherCarMoving(car) || Body(car) is not { } body)
            return;
        SelectionFlag(car) = true;
        AddPoint(car, body.Transform.Position with { Y = 0f });
    }

    private static int CarAt(Camera camera, System.Numerics.Vector2 pointer)
    {
        if (!Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, float.PositiveInfinity, Layers.DefaultRaycastMask))
            return 0;
        for (var car = 1; car <= 4; car++)
        {
            if (hit.GameObject.CompareTag(ParkingTags.CarTag(car)))
                return car;
        }
        return 0;
    }

    private void AddPoint(int car, Vector3 point)
    {
        var points = Points(car);
        FillStride(points, point);
        points.Add(point);
        Line(car)?.SetPositions(points);
        MovingFlag(car) = true;
        if (Body(car) is { } body)
            body.Tag = Tags.Untagged;
        CarParkingScript.isReseting = false;
        MovePlayerToStartCar?.stopCars();
        myGamePlayeScript?.ResetMagicBoxes();
        MovePlayerToStart.resetValue = true;
    }

    private static void FillStride(List<Vector3> points, Vector3 next)
    {
        if (points.Count == 0)
            return;
        var from = points[^1];
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, next) / MaxPointSpacing);
        for (var i = 1; i < steps; i++)
            points.Add(Vector3.Lerp(from, next, i / (float)steps));
    }

    private void Release()
    {
        MovePlayerToStartCar?.resetPath();
        OnNewPathCreatedCar1?.Invoke(pointscar1);
        OnNewPathCreatedCar2?.Invoke(pointscar2);
        OnNewPathCreatedCar3?.Invoke(pointscar3);
        OnNewPathCreatedCar4?.Invoke(pointscar4);
        CarParkingScript.CarsCounter = 0;
        MovePlayerToStart.resetValue = false;
        CarParkingScript.isReseting = true;
        CrashScript.isCrash = true;
    }

    private void ClearPath(int car)
    {
        Points(car).Clear();
        if (Line(car) is { } line)
            line.PositionCount = 0;
    }

    private static bool AnotherCarMoving(int car)
    {
        for (var other = 1; other <= 4; other++)
        {
            if (other != car && MovingFlag(other))
                return true;
        }
        return false;
    }

    private static float DistanceToLast(List<Vector3> points, Vector3 point) =>
        points.Count == 0 ? float.PositiveInfinity : Vector3.Distance(points[^1], point);
}
