using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Physics;
using Parkline.Game.Levels;

namespace Parkline.Game.Parking;

/// <summary>Turns a driving car's contact with another car, an obstacle or a magic box into a crash that throws the cars apart.</summary>
public class CrashScript : Script
{
    private const float UpwardsModifier = 3f;
    private const int CrashesBeforeSkip = 3;

    // The explosion alone lifts the crashing car straight up (it sits at the centre) and barely moves the
    // other one, so the cars are also knocked back from the point where they met and set turning.
    private const float KnockSpeed = 2f;
    private const float KnockLift = 1f;
    private const float KnockSpin = 1.2f;
    private const float SquareBlowLever = 0.05f;

    // Shared by every car of a loop: its explosion query runs on that loop's thread, one crash at a time.
    [ThreadStatic]
    private static List<Collider>? nearby;

    public float radius = 5f;
    public float power = 10f;
    public Prefab? hitParticle;

    /// <summary>Armed while a crash still counts: set at Start and when the cars drive again (PathCreator, MovePlayerToStart), cleared by the crash that counts and by stopCars, so two cars hitting each other count once.</summary>
    [ThreadStatic]
    public static bool isCrash;
    /// <summary>Crashes in this go at the level, one count for all cars: counted here, zeroed at Start; read by LevelHints (the Hint button), GamePlayeScript (a clean record), LevelVerifier and the solver's HeadlessRun.</summary>
    [ThreadStatic]
    public static int skipCounter;

    /// <summary>The car that crashed last, until the player undoes or draws again; null while nothing lies wrecked.</summary>
    public static GameObject? wreck;

    protected override void Start()
    {
        isCrash = true;
        skipCounter = 0;
        wreck = null;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!Enabled)
            return;
        var other = collision.GameObject;
        var otherIsCar = ParkingTags.CarNoOfName(other.Name) != 0;
        if (!isCrash || !(otherIsCar || other.CompareTag(ParkingTags.Hit) || other.CompareTag(ParkingTags.MagicBox)))
            return;

        Debug.Log("Crash");
        SceneSounds.Play(ParkingTags.CrashSound);
        if (otherIsCar)
        {
            CarBody.SetKinematic(other, false);
            CarBody.SetKinematic(GameObject, false);
            CarBody.SetPathMoverEnabled(other, false);
            CarBody.SetAgentEnabled(other, false);
        }
        else
            CarBody.SetKinematic(other, true);
        CarBody.SetPathMoverEnabled(GameObject, false);
        CarBody.SetAgentEnabled(GameObject, false);
        CarBody.SetKinematic(GameObject, false);
        Explode();
        Knock(GameObject, collision.Point, 1f);
        if (otherIsCar)
            Knock(other, collision.Point, -1f);
        hitParticle?.Instantiate(Transform.Position, System.Numerics.Quaternion.Identity);

        isCrash = false;
        wreck = GameObject;
        skipCounter++;
        if (skipCounter > CrashesBeforeSkip)
            GamePlayeScript.isSkip = true;
    }

    // A blow beside the car's centre turns it away from the blow; a square one turns it the way `turn` says,
    // so two cars meeting head-on spin off opposite ways.
    private static void Knock(GameObject car, Vector3 contact, float turn)
    {
        if (car.GetComponent<Rigidbody>() is not { IsKinematic: false } body)
            return;
        var position = car.Transform.Position;
        var away = new Vector3(position.X - contact.X, 0f, position.Z - contact.Z);
        if (away.LengthSquared() < SquareBlowLever * SquareBlowLever)
            away = -car.Transform.Forward with { Y = 0f };
        away = Vector3.Normalize(away);
        var lever = Vector3.Cross(contact - position, away).Y;
        var spin = MathF.Abs(lever) > SquareBlowLever ? MathF.Sign(lever) : turn;
        body.Velocity = away * KnockSpeed + Vector3.UnitY * KnockLift;
        body.AngularVelocity = new Vector3(0f, spin * KnockSpin, 0f);
    }

    private void Explode()
    {
        var centre = Transform.Position;
        var found = nearby ??= [];
        found.Clear();
        Physics.OverlapSphere(centre, radius, found);
        foreach (var collider in found)
            collider.GameObject.GetComponent<Rigidbody>()?.AddExplosionForce(power, centre, radius, UpwardsModifier, ForceMode.Force);
        found.Clear();
    }
}
