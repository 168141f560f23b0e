/*
 * Returns the four cars to their start places and switches their driving off and on around an Undo
 * or a new drawing. PathCreator calls stopCars for each point it adds and resetPath on release. An
 * Undo runs resetCar, then startCarAgain, then enablePathMover, each stage invoking the next after
 * a delay. Between them the shared flag resetValue is up, and Update then glides the cars home
 * each frame.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Game.Parking;

/// <summary>Brings the cars back to their start places, halts them while the player draws, and resets the level in three stages.</summary>
public class MovePlayerToStart : Script
{
    /// <summary>
    /// Share of the remaining way covered per second: a frame of 0.02 s covers 0.5 of it, and one
    /// of 0.04 s or longer covers it all.
    /// </summary>
    private const float GlideRate = 25f;
    /// <summary>
    /// A squared distance, so a car within about 0.00001 units of its start counts as home.
    /// </summary>
    private const float SamePlaceSquared = 9.99999944e-11f;
    /// <summary>
    /// After resetCar this is also the time left for the glide: ten frames of 0.02 s, each halving
    /// the distance, leave about a thousandth of it.
    /// </summary>
    private const float StageDelay = 0.2f;

    public GameObject? MyCar1;
    public GameObject? MyCar2;
    public GameObject? MyCar3;
    public GameObject? MyCar4;
    public PathCreator? myPathCreator;

    /// <summary>While Undo glides the cars home: set by resetCar and PathCreator's reset, cleared when they drive again; CarParkingScript reads it so a gliding car leaves its bay. Each Undo sets it afresh, so a reload keeps nothing that matters.</summary>
    [ThreadStatic]
    public static bool resetValue;

    public Transform? Car1Pos;
    public Transform? Car2Pos;
    public Transform? Car3Pos;
    public Transform? Car4Pos;

    /// <summary>Whether an Undo takes back the coins of this go: set at Start, read by stopCars; never cleared, so it stays on across reloads.</summary>
    [ThreadStatic]
    public static bool isScoreMinus;

    protected override void Start() => isScoreMinus = true;

    protected override void Update()
    {
        Glide(MyCar1, Car1Pos);
        Glide(MyCar2, Car2Pos);
        Glide(MyCar3, Car3Pos);
        Glide(MyCar4, Car4Pos);
    }

    public void stopCars()
    {
        CrashScript.isCrash = false;
        CrashScript.wreck = null;
        if (isScoreMinus)
        {
            // Runs again for each point drawn; resetCoins empties its list, so a repeat takes
            // nothing more back.
            foreach (var parking in FindObjectsOfType<CarParkingScript>())
                parking.resetCoins();
        }
        // An enabled mover would go on feeding points to its agent, so the movers go off along
        // with the halt.
        SetPathMoversEnabled(false);
        HaltAll();
    }

    /// <summary>
    /// PathCreator calls this before it hands out the new paths, so what is cleared belongs to the
    /// previous drive.
    /// </summary>
    public void resetPath()
    {
        SetPathMoversEnabled(true);
        CarBody.ClearPath(MyCar1);
        CarBody.ClearPath(MyCar2);
        CarBody.ClearPath(MyCar3);
        CarBody.ClearPath(MyCar4);
    }

    public void resetCar()
    {
        CrashScript.isCrash = false;
        CrashScript.wreck = null;
        CarParkingScript.isReseting = false;
        SetPathMoversEnabled(false);
        CarBody.SetKinematic(MyCar1, true);
        CarBody.SetKinematic(MyCar2, true);
        CarBody.SetKinematic(MyCar3, true);
        CarBody.SetKinematic(MyCar4, true);
        HaltAll();
        if (myPathCreator is { } creator)
        {
            // A release hands out all four stored paths, so one left here would be driven again
            // after the Undo.
            creator.clearPathFuncCar1();
            creator.clearPathFuncCar2();
            creator.clearPathFuncCar3();
            creator.clearPathFuncCar4();
        }
        resetValue = true;
        CarParkingScript.CarsCounter = 0;
        Invoke(nameof(startCarAgain), StageDelay);
    }

    public void startCarAgain()
    {
        // The queues must be empty before the next stage enables the movers, or the cars would set
        // off along their old paths.
        StopQueue(MyCar1);
        StopQueue(MyCar2);
        StopQueue(MyCar3);
        StopQueue(MyCar4);
        resetValue = false;
        // A flag left set would keep the other cars from being selected.
        for (var car = 1; car <= 4; car++)
            PathCreator.MovingFlag(car) = false;
        Invoke(nameof(enablePathMover), StageDelay);
    }

    public void enablePathMover()
    {
        SetPathMoversEnabled(true);
        if (myPathCreator is { } creator)
        {
            for (var car = 1; car <= 4; car++)
            {
                // Drawing untags the car, and PathCreator finds cars by tag, so without this the
                // car could not be picked again.
                if (creator.Body(car) is { } body)
                    body.Tag = ParkingTags.CarTag(car);
            }
        }
        // A crash disables the agents of the cars involved.
        CarBody.SetAgentEnabled(MyCar1, true);
        CarBody.SetAgentEnabled(MyCar2, true);
        CarBody.SetAgentEnabled(MyCar3, true);
        CarBody.SetAgentEnabled(MyCar4, true);
        // Crashes and coins count again only now, once the cars are home.
        CrashScript.isCrash = true;
        CarParkingScript.isReseting = true;
    }

    private static void Glide(GameObject? body, Transform? start)
    {
        if (body is null || start is null || !resetValue)
            return;
        var transform = body.Transform;
        var target = start.Position;
        if (Vector3.DistanceSquared(transform.Position, target) < SamePlaceSquared)
            return;
        // The clamp keeps a long frame from overshooting the start.
        transform.Position = Vector3.Lerp(transform.Position, target, Math.Clamp(Time.DeltaTime * GlideRate, 0f, 1f));
        transform.Rotation = start.Rotation;
    }

    private static void StopQueue(GameObject? body) => body?.GetComponent<PathMover>()?.stopCarMoving();

    private void SetPathMoversEnabled(bool enabled)
    {
        CarBody.SetPathMoverEnabled(MyCar1, enabled);
        CarBody.SetPathMoverEnabled(MyCar2, enabled);
        CarBody.SetPathMoverEnabled(MyCar3, enabled);
        CarBody.SetPathMoverEnabled(MyCar4, enabled);
    }

    private void HaltAll()
    {
        CarBody.Halt(MyCar1);
        CarBody.Halt(MyCar2);
        CarBody.Halt(MyCar3);
        CarBody.Halt(MyCar4);
    }
}
