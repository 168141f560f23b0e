/*
 * Checks which collision and trigger reports objects receive, how often and in what order. Boxes
 * move by a Drive speed along X or by gravity, and the script behind Log writes entries such as
 * "hit:wall", "enter:zone" and "exit:zone", naming the other object. Mover's boxes come with that
 * log, while others need a Log call during the build to record from the start; a later call
 * returns the same log. Assertions mostly compare whole lists, so an extra, missing or misplaced
 * report fails. Driven kinematic boxes pass through what they hit, which is how contacts end.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Testing.Physics;
using static Parkline.Testing.Physics.PhysicsScene;

namespace Parkline.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// What the driven box runs into. The choices differ in whether the other side has a body, of
    /// which kind, and whether the collider sits on the body's own object.
    /// </summary>
    public enum Target
    {
        KinematicCar,
        StaticObstacle,
        KinematicObstacle,
        DynamicBox,
        ChildColliderOfKinematicBody,
    }

    [Theory]
    [InlineData(Target.KinematicCar)]
    [InlineData(Target.StaticObstacle)]
    [InlineData(Target.KinematicObstacle)]
    [InlineData(Target.DynamicBox)]
    [InlineData(Target.ChildColliderOfKinematicBody)]
    public void CollisionEnter_ReachesBothSidesOnce_WhenADrivenKinematicBoxTouches(Target target)
    {
        GameObject mover = null!;
        GameObject hitObject = null!;
        // hitObject carries the body, if there is one, and gives the name the mover reports;
        // logged carries the collider. They differ just in the child collider case, where both
        // objects must hear of the hit once.
        GameObject logged = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 3f);
            switch (target)
            {
                case Target.KinematicCar:
                    hitObject = logged = Mover("car", new Vector3(3f, 1f, 0f), -3f);
                    break;
                case Target.StaticObstacle:
                    hitObject = logged = Box("wall", new Vector3(3f, 1f, 0f));
                    break;
                case Target.KinematicObstacle:
                    hitObject = logged = Box("post", new Vector3(3f, 1f, 0f));
                    Body(hitObject, kinematic: true);
                    break;
                case Target.DynamicBox:
                    hitObject = logged = Box("box", new Vector3(3f, 1f, 0f));
                    Body(hitObject, kinematic: false, gravity: false);
                    break;
                default:
                    hitObject = new GameObject("carRoot");
                    hitObject.Transform.Position = new Vector3(3f, 1f, 0f);
                    Body(hitObject, kinematic: true);
                    logged = Box("skin", new Vector3(3f, 1f, 0f), parent: hitObject.Transform);
                    break;
            }
            Log(hitObject);
            Log(logged);
        });

        // The facing sides start 2 apart. At speed 3 they meet after 40 steps, or after 20 when
        // the other car drives towards the mover, so 90 steps leave time for an unwanted second
        // report to appear.
        world.Run(90);

        Assert.Equal(["hit:" + hitObject.Name], Log(mover).Entries);
        Assert.Equal(["hit:mover"], Log(logged).Entries);
        Assert.Equal(["hit:mover"], Log(hitObject).Entries);
        Assert.Same(mover.GetComponent<BoxCollider>(), Log(logged).Collisions[0].Collider);
    }

    [Fact]
    public void CollisionEnter_ReportsAgain_OnlyAfterTheBoxesSeparated()
    {
        GameObject mover = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 3f);
            Box("wall", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 1f, 1f));
        });

        // After one second the mover is centred at 3 with its rear face at 2.5, clear of the
        // wall's far face at 2.25. That gap ends the first contact, so the way back counts as a
        // new one.
        world.Run(60);
        Assert.Single(Log(mover).Entries);

        mover.GetComponent<Drive>()!.Speed = -3f;
        world.Run(120);

        Assert.Equal(["hit:wall", "hit:wall"], Log(mover).Entries);
    }

    [Fact]
    public void ParkedCar_ThatDrivesOffAfterResting_IsFollowedAndReports()
    {
        GameObject car = null!;
        var world = new PhysicsScene(_ =>
        {
            car = Mover("car", new Vector3(0f, 1f, 0f), 0f);
            Box("wall", new Vector3(3f, 1f, 0f));
        });
        // A body left still this long may be put to sleep by the physics, so the next part checks
        // that a change of speed is still noticed.
        world.Run(150);

        car.GetComponent<Drive>()!.Speed = 3f;
        world.Run(70);

        Assert.Equal(["hit:wall"], Log(car).Entries);
        // After 70 steps at speed 3 the car is centred at 3.5 and covers x 3 to 4, while the wall
        // ends at 3.5. A ray at 3.9 can thus meet just the car, and finds it only if queries
        // follow its movement.
        Assert.True(world.Scene.Physics.Raycast(new Ray(new Vector3(3.9f, 5f, 0f), -Vector3.UnitY), out var hit));
        Assert.Equal("car", hit.GameObject.Name);
    }

    [Fact]
    public void CollisionEnter_ComesWithTheMeetingPoint()
    {
        GameObject mover = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 1f);
            Box("wall", new Vector3(2f, 1f, 0f));
        });

        // The faces meet at x 1.5 after 60 steps. At speed 1 a step moves the box by about 0.017,
        // so the overlap when the hit is first seen is small and the point stays close to 1.5.
        world.Run(70);

        var point = Assert.Single(Log(mover).Collisions).Point;
        Assert.InRange(point.X, 1.4f, 1.6f);
        Assert.InRange(point.Y, 0.4f, 1.6f);
    }

    [Fact]
    public void Triggers_ReportEntryAndExit_ToBothSides_AndPushNothing()
    {
        GameObject bus = null!;
        GameObject zone = null!;
        var world = new PhysicsScene(_ =>
        {
            bus = Mover("bus", new Vector3(0f, 1f, 0f), 6f);
            zone = Box("zone", new Vector3(3f, 1f, 0f), trigger: true);
            Log(zone);
        });

        // At speed 6 the bus touches the zone at x 2 after 20 steps and leaves it at x 4 after 40.
        // The two runs therefore stop at x 3, inside the zone, and at x 6, beyond it.
        world.Run(30);
        Assert.Equal(["enter:zone"], Log(bus).Entries);
        Assert.Equal(["enter:bus"], Log(zone).Entries);

        world.Run(30);
        Assert.Equal(["enter:zone", "exit:zone"], Log(bus).Entries);
        Assert.Equal(["enter:bus", "exit:bus"], Log(zone).Entries);
        Assert.InRange(bus.Transform.Position.X, 5.9f, 6.1f);
    }

    [Fact]
    public void TriggerAgainstTrigger_ReportsEntry_WhenOneOfThemMoves()
    {
        GameObject enemy = null!;
        GameObject detonator = null!;
        var world = new PhysicsScene(_ =>
        {
            // Both colliders are triggers, and the enemy alone has a body. The run ends with it
            // centred on the detonator, so no exit is due yet.
            enemy = Mover("enemy", new Vector3(0f, 1f, 0f), 6f);
            enemy.GetComponent<BoxCollider>()!.IsTrigger = true;
            detonator = Box("detonator", new Vector3(3f, 1f, 0f), trigger: true);
            Log(detonator);
        });

        world.Run(30);

        Assert.Equal(["enter:enemy"], Log(detonator).Entries);
    }

    [Fact]
    public void DynamicBox_FallsOntoStaticGround_RestsThere_AndReportsOnce()
    {
        GameObject box = null!;
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            box = Box("box", new Vector3(0f, 3f, 0f));
            Body(box, kinematic: false);
            Log(box);
        });

        // The fall of 2.5 m takes about 0.7 s, so the box then lies on the ground for over two
        // seconds; that lasting contact must not be reported again.
        world.Run(180);

        Assert.Equal(["hit:ground"], Log(box).Entries);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisabledCollider_ReportsNothing_AndBlocksNothing(bool trigger)
    {
        GameObject mover = null!;
        GameObject other = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 3f);
            other = Box("other", new Vector3(3f, 1f, 0f), trigger: trigger);
            // Switched off during the build, before any step could register a touch.
            other.GetComponent<BoxCollider>()!.Enabled = false;
            Log(other);
        });

        world.Run(90);

        Assert.Empty(Log(mover).Entries);
        Assert.Empty(Log(other).Entries);
        // The mover has reached x 4.5 by now and covers 4 to 5, so a hit at x 3 could come from
        // nothing but the disabled box.
        Assert.False(world.Scene.Physics.Raycast(new Ray(new Vector3(3f, 5f, 0f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void Contacts_ReachDisabledScripts()
    {
        GameObject mover = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 3f);
            Box("wall", new Vector3(3f, 1f, 0f));
            Box("coin", new Vector3(1.5f, 1f, 0f), trigger: true);
        });
        // Disabled before the first step, so every entry below was delivered to a disabled script.
        // The order follows the mover's position: it enters the coin at x 0.5, touches the wall at
        // 2 and leaves the coin at 2.5.
        Log(mover).Enabled = false;

        world.Run(90);

        Assert.Equal(["enter:coin", "hit:wall", "exit:coin"], Log(mover).Entries);
    }

    [Fact]
    public void Handler_ThatDeactivatesTheOtherObject_StopsItsDelivery_AndIsSafe()
    {
        GameObject mover = null!;
        GameObject coin = null!;
        var world = new PhysicsScene(_ =>
        {
            mover = Mover("mover", new Vector3(0f, 1f, 0f), 3f);
            coin = Box("coin", new Vector3(1.5f, 1f, 0f), trigger: true);
            Log(coin);
            mover.AddComponent<PickUp>();
        });

        world.Run(60);

        // The mover's handler runs first and switches the coin off in the middle of delivery. The
        // coin's own entry is then dropped, and the mover gets no exit for an object that vanished
        // this way.
        Assert.False(coin.ActiveSelf);
        Assert.Empty(Log(coin).Entries);
        Assert.Equal(["enter:coin"], Log(mover).Entries);
    }

    [Fact]
    public void Crash_ThatMakesBothCarsDynamic_IsNotReportedASecondTime()
    {
        GameObject car1 = null!;
        GameObject car2 = null!;
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            car1 = Mover("car1", new Vector3(0f, 0.5f, 0f), 3f);
            car2 = Mover("car2", new Vector3(3f, 0.5f, 0f), -3f);
        });
        // Set after the build but before the first step, so the handler is in place for the first
        // contact. The cars stand on the ground and report it too, which the first test in the
        // handler filters out.
        Log(car1).OnCollision = collision =>
        {
            if (collision.GameObject != car2)
                return;
            // The drives are stopped so that the scripts no longer steer bodies that the solver
            // now moves. Changing the kind of body while the cars touch each other and the ground
            // must not make either contact look new.
            car1.GetComponent<Drive>()!.Enabled = false;
            car2.GetComponent<Drive>()!.Enabled = false;
            car1.GetComponent<Rigidbody>()!.IsKinematic = false;
            car2.GetComponent<Rigidbody>()!.IsKinematic = false;
        };

        world.Run(120);

        Assert.Equal(["hit:ground", "hit:car2"], Log(car1).Entries);
        Assert.Equal(["hit:ground", "hit:car1"], Log(car2).Entries);
    }

    [Fact]
    public void StaticTrigger_MovedByItsTransform_IsFollowed()
    {
        GameObject bus = null!;
        GameObject traffic = null!;
        var world = new PhysicsScene(_ =>
        {
            bus = Box("bus", new Vector3(3f, 1f, 0f));
            Body(bus, kinematic: true);
            Log(bus);
            traffic = Box("traffic", new Vector3(0f, 1f, 0f), trigger: true);
            // The trigger has no body and moves by its transform alone, so physics has to pick up
            // the new place itself. It overlaps the bus from step 20 to step 40, which puts the
            // first check inside and the second after it.
            traffic.AddComponent<Drive>().Speed = 6f;
        });

        world.Run(30);
        Assert.Equal(["enter:traffic"], Log(bus).Entries);
        world.Run(30);
        Assert.Equal(["enter:traffic", "exit:traffic"], Log(bus).Entries);
    }

    [Fact]
    public void ReEnabledCollider_ReportsAnEntryAgain()
    {
        GameObject car = null!;
        BoxCollider box = null!;
        var world = new PhysicsScene(_ =>
        {
            car = Box("car", new Vector3(0f, 1f, 0f));
            Body(car, kinematic: true);
            Log(car);
            var magic = Box("magic", new Vector3(0.5f, 1f, 0f));
            Body(magic, kinematic: true);
            box = magic.GetComponent<BoxCollider>()!;
        });
        // The boxes overlap from the start, so the first hit comes without any movement. Switching
        // the collider off forgets the pair, and switching it on must report the same overlap as
        // new.
        world.Run(2);

        box.Enabled = false;
        world.Run(2);
        box.Enabled = true;
        world.Run(2);

        Assert.Equal(["hit:magic", "hit:magic"], Log(car).Entries);
    }

    /// <summary>
    /// Switches off whatever trigger its object enters, from within the delivery of that very
    /// contact.
    /// </summary>
    private sealed class PickUp : Script
    {
        public override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
    }
}
