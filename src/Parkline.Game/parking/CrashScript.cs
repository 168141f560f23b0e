/*
 * Handles a car's collision by releasing the cars from their movers, pushing nearby bodies with an
 * explosion and counting the crash. The static isCrash flag is shared by all cars and, despite its
 * name, is true while a crash may still be handled. The first qualifying contact clears it, so the
 * other car's report of the same contact is ignored.
 */
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Turns a driving car's contact with another car, an obstacle or a magic box into a crash that throws the cars apart.</summary>
public class CrashScript : Script
{
    private const float UpwardsModifier = 3f;
    /// <summary>
    /// The test is "greater than", so the fourth counted crash is the one that sets isSkip.
    /// </summary>
    private const int CrashesBeforeSkip = 3;

    // Shared by every car: the explosion query runs on the game thread, one crash at a time.
    private static readonly List<Collider> Nearby = [];

    public float radius = 5f;
    public float power = 10f;
    public Prefab? hitParticle;

    public static bool isCrash;
    public static int skipCounter;

    protected override void Start()
    {
        isCrash = true;
        skipCounter = 0;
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
            // Both cars must be non-kinematic, with path mover and agent off, before Explode runs;
            // otherwise they would keep being driven instead of being thrown. An obstacle or magic
            // box is made kinematic, so it holds its place.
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
        hitParticle?.Instantiate(Transform.Position, System.Numerics.Quaternion.Identity);

        isCrash = false;
        skipCounter++;
        if (skipCounter > CrashesBeforeSkip)
            GamePlayeScript.isSkip = true;
    }

    private void Explode()
    {
        var centre = Transform.Position;
        Nearby.Clear();
        Physics.OverlapSphere(centre, radius, Nearby);
        foreach (var collider in Nearby)
            collider.GameObject.GetComponent<Rigidbody>()?.AddExplosionForce(power, centre, radius, UpwardsModifier, ForceMode.Force);
        // Emptying the shared list again keeps it from holding on to colliders after the crash.
        Nearby.Clear();
    }
}
