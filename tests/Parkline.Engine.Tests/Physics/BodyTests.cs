/*
 * Exercises rigid bodies: explosion pushes, free fall, a stopped clock, switching between
 * kinematic and dynamic, child colliders and repeatable results. A test builds its scene in the
 * callback given to PhysicsScene, which has run by the time the constructor returns, so the null!
 * locals are filled before use. It then acts on the bodies, advances time with Run, where 60 steps
 * make one second, and reads back velocities and transforms. Expected numbers come from hand
 * calculation, with a tolerance where the solver's damping or settling has a say.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Testing.Physics;
using static Parkline.Testing.Physics.PhysicsScene;

namespace Parkline.Engine.Tests.Physics;

public sealed class BodyTests
{
    // The unit box's near face is half a unit closer than its centre.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(3f, 0.5f)]
    [InlineData(4.5f, 0.2f)]
    [InlineData(5.5f, 0f)]
    [InlineData(7f, 0f)]
    public void ExplosionImpulse_FallsOffLinearlyWithDistanceToTheBody_ToNothingAtTheRadius(float distance, float share)
    {
        // Distance is measured to the box's nearest point. At 3 the near face is at 2.5, so the
        // share is 1 - 2.5 / 5 = 0.5; at 4.5 it is 1 - 4 / 5 = 0.2. At 0 and 0.4 the explosion
        // lies inside the box, which counts as distance zero and gives the full push.
        Rigidbody body = null!;
        new PhysicsScene(_ => body = Body(Box("car", new Vector3(distance, 0f, 0f)), kinematic: false, gravity: false));

        // An impulse changes the velocity at once, so the test reads it without running a step.
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        Assert.Equal(10f * share, body.Velocity.Length(), 3);
        // A zero velocity has no direction to normalise, and a body centred on the explosion has
        // no sideways direction, so those cases check the size alone.
        if (share > 0f && distance > 0f)
            Assert.Equal(Vector3.UnitX, Vector3.Normalize(body.Velocity), new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void Explosion_ThrowsUpward_FromACentreTakenAsLower_AndDividesByMass()
    {
        Rigidbody light = null!;
        Rigidbody heavy = null!;
        Rigidbody atCentre = null!;
        new PhysicsScene(_ =>
        {
            light = Body(Box("light", new Vector3(3f, 0f, 0f)), kinematic: false, gravity: false);
            heavy = Body(Box("heavy", new Vector3(0f, 0f, -3f)), kinematic: false, gravity: false);
            // Nearest faces 2.5 from the centre, so each body gets 1 - 2.5 / 10 of the push.
            heavy.Mass = 2f;
            atCentre = Body(Box("centre", Vector3.Zero), kinematic: false, gravity: false);
        });

        // The upward value 3 lowers the centre for the direction but not for the falloff. For the
        // light box the direction runs from (0, -3, 0) to (3, 0, 0), which is (3, 3, 0), while the
        // strength stays 10 * 0.75 = 7.5. Mass 2 halves that to 3.75 for the heavy box, and the
        // centred box gets the full 10 straight up.
        foreach (var body in new[] { light, heavy, atCentre })
            body.AddExplosionForce(10f, Vector3.Zero, 10f, 3f, ForceMode.Impulse);

        Assert.Equal(Vector3.Normalize(new Vector3(3f, 3f, 0f)) * 7.5f, light.Velocity, new Vector3Tolerance(1e-3f));
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 3f, -3f)) * 3.75f, heavy.Velocity, new Vector3Tolerance(1e-3f));
        Assert.Equal(new Vector3(0f, 10f, 0f), atCentre.Velocity, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void ExplosionForce_ActsOverTheNextStep_AndSparesKinematicBodies()
    {
        Rigidbody thrown = null!;
        Rigidbody held = null!;
        var world = new PhysicsScene(_ =>
        {
            thrown = Body(Box("thrown", new Vector3(2.5f, 0f, 0f)), kinematic: false, gravity: false);
            held = Body(Box("held", new Vector3(-2f, 0f, 0f)), kinematic: true);
        });

        // With no mode given, the push is a force that waits for the next step, hence the zero
        // velocity asserted before Run.
        thrown.AddExplosionForce(600f, Vector3.Zero, 4f, 0f);
        held.AddExplosionForce(600f, Vector3.Zero, 4f, 0f);
        Assert.Equal(Vector3.Zero, thrown.Velocity);
        world.Run(1);

        // 600 kN over one 1/60 s step on 1 t, half of it with the near face at half the radius: 5 m/s (less a step's damping).
        Assert.InRange(thrown.Velocity.X, 4.98f, 5f);
        // The force must be spent after one step: coasting at about 5 m/s for half a second takes
        // the box from 2.5 to about 5. A force that lingered would carry it far past the range.
        world.Run(30);
        Assert.Equal(new Vector3(-2f, 0f, 0f), held.Transform.Position);
        Assert.InRange(thrown.Transform.Position.X, 4.9f, 5.1f);
    }

    [Fact]
    public void DynamicBody_WritesItsFallBackIntoItsTransform()
    {
        GameObject box = null!;
        var world = new PhysicsScene(_ => box = Body(Box("box", new Vector3(0f, 10f, 0f)), kinematic: false).GameObject);

        world.Run(60);

        // One second of free fall from rest: 4.9 m, a little less for the solver's damping.
        Assert.InRange(box.Transform.Position.Y, 5f, 5.5f);
    }

    [Fact]
    public void TimeScaleZero_HoldsThePhysics_UntilTimeRunsAgain()
    {
        GameObject box = null!;
        var world = new PhysicsScene(_ => box = Body(Box("box", new Vector3(0f, 10f, 0f)), kinematic: false).GameObject);
        // The box is already falling when the clock stops, so the exact comparison below also
        // fails if leftover speed still moves it.
        world.Run(10);
        var held = box.Transform.Position;

        world.Loop.Time.TimeScale = 0f;
        world.Run(60);
        Assert.Equal(held, box.Transform.Position);

        world.Loop.Time.TimeScale = 1f;
        world.Run(10);
        Assert.True(box.Transform.Position.Y < held.Y);
    }

    [Fact]
    public void SwitchingToKinematic_StopsTheBody_AndBackToDynamic_LetsItFallAgain()
    {
        Rigidbody body = null!;
        var world = new PhysicsScene(_ => body = Body(Box("box", new Vector3(0f, 10f, 0f)), kinematic: false));
        world.Run(20);

        // Twenty steps of falling have given the body speed, which the switch must drop. The
        // position is read after the switch, and no later step may change it.
        body.IsKinematic = true;
        var held = body.Transform.Position;
        world.Run(30);
        Assert.Equal(held, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Moved while kinematic, the body must take up its dynamic life from the new place. Half a
        // second of fall from 10 is about 1.2 m, which passes the 9 m check, and an unchanged X
        // shows that no sideways speed came back.
        body.Transform.Position = new Vector3(5f, 10f, 0f);
        body.IsKinematic = false;
        world.Run(30);
        Assert.Equal(5f, body.Transform.Position.X, 3);
        Assert.True(body.Transform.Position.Y < 9f);
    }

    [Fact]
    public void MagicBox_PutBackWithPhysicsOff_StaysPut_AndRestsAgainWhenPhysicsReturns()
    {
        Rigidbody box = null!;
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            box = Body(Box("magic", new Vector3(0f, 0.5f, 0f)), kinematic: false);
        });
        // The near face is 0.5 from the explosion, so the box gets 90% of the push, aimed right
        // and up from the lowered centre (-1, -1, 0).
        box.AddExplosionForce(20f, new Vector3(-1f, 0f, 0f), 5f, 1f, ForceMode.Impulse);
        world.Run(30);
        Assert.True(box.Transform.Position.X > 1f);

        var collider = box.GetComponent<BoxCollider>()!;
        // Going kinematic first ends the flight, so that the pose set below is not overwritten by
        // the simulation. The equality after 24 steps is exact for that reason.
        box.IsKinematic = true;
        collider.Enabled = false;
        box.Transform.Position = new Vector3(0f, 0.5f, 0f);
        box.Transform.Rotation = Quaternion.Identity;
        world.Run(24);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), box.Transform.Position);

        // No step runs between these two lines, so the box is not simulated as a falling body
        // while its collider is still off.
        box.IsKinematic = false;
        collider.Enabled = true;
        world.Run(60);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), box.Transform.Position, new Vector3Tolerance(0.02f));
    }

    [Fact]
    public void ChildColliders_BelongToTheNearestParentBody_AndFallWithIt()
    {
        GameObject car = null!;
        BoxCollider wheel = null!;
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            car = new GameObject("car");
            car.Transform.Position = new Vector3(0f, 3f, 0f);
            Body(car, kinematic: false);
            var chassis = car.AddComponent<BoxCollider>();
            chassis.Size = new Vector3(2f, 0.5f, 4f);
            chassis.Center = new Vector3(0f, 0.75f, 0f);
            // The position is in world space: 2.75 is 0.25 below the car's origin at 3, and the
            // half height of 0.25 puts the wheel's bottom 0.5 below that origin. The car must
            // therefore be placed before its child is made.
            wheel = Box("wheel", new Vector3(0f, 2.75f, 0f), new Vector3(2f, 0.5f, 4f), parent: car.Transform).GetComponent<BoxCollider>()!;
        });

        world.Run(180);

        Assert.Same(car.GetComponent<Rigidbody>(), wheel.AttachedRigidbody);
        // The wheel, the lower box, rests on the ground and carries the chassis: the origin ends 0.5 up.
        Assert.InRange(car.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(car.Transform.Position.Y - 0.25f, wheel.Transform.Position.Y, 3);
    }

    [Fact]
    public void SameInputs_GiveTheSameFinalPositions()
    {
        // Both runs must happen in one process, because HashCode is seeded per process; the value
        // can't be stored as a constant to compare with.
        Assert.Equal(PileUpHash(), PileUpHash());
    }

    /// <summary>
    /// Drives a car through a stack of boxes, blows the stack apart and hashes the final poses.
    /// Floats are hashed without tolerance and in creation order, so the smallest drift between two
    /// runs shows.
    /// </summary>
    private static int PileUpHash()
    {
        var boxes = new List<GameObject>();
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
            Mover("car", new Vector3(-6f, 0.5f, 0.3f), 4f);
            for (var i = 0; i < 12; i++)
            {
                // Integer division makes layers of three: box 7 is in column 1 and layer 2, so it
                // stands at x 1.1, y 0.5 + 2 * 1.05 = 2.6 and z 0.2.
                var box = Box("box" + i, new Vector3(i % 3 * 1.1f, 0.5f + i / 3 * 1.05f, i % 2 * 0.2f));
                box.Transform.Rotation = Rotations.Yaw(i * 7f);
                Body(box, kinematic: false);
                boxes.Add(box);
            }
        });
        world.Run(120);
        // These forces act in the next step, so the second Run is needed for them to reach the
        // hash.
        foreach (var box in boxes)
            box.GetComponent<Rigidbody>()!.AddExplosionForce(800f, new Vector3(1f, 0f, 0f), 8f, 2f);
        world.Run(120);
        var hash = new HashCode();
        foreach (var box in boxes)
        {
            hash.Add(box.Transform.Position);
            hash.Add(box.Transform.Rotation);
        }
        return hash.ToHashCode();
    }
}
