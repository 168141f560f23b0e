/*
 * Checks what happens to bodies and contacts when an object is switched off and on with SetActive.
 * A kinematic car must come back without allocating memory and still report, touching objects must
 * report a new entry with no exit, and a resting box must fall from wherever it was moved while
 * off. Car builds the same moving box in three ways, since the order of adding components could
 * matter.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Testing.Physics;
using static Parkline.Testing.Physics.PhysicsScene;

namespace Parkline.Engine.Tests.Physics;

public sealed class ReactivationTests
{
    /// <summary>
    /// How the car gets its collider and body: on one object in either order, or with the collider
    /// on a child.
    /// </summary>
    public enum Build
    {
        ColliderThenBody,
        BodyThenCollider,
        ChildCollider,
    }

    [Theory]
    [InlineData(Build.ColliderThenBody)]
    [InlineData(Build.BodyThenCollider)]
    [InlineData(Build.ChildCollider)]
    public void WarmSwitchOffAndOn_OfAKinematicBoxBody_AllocatesNothing_AndItStillReports(Build build)
    {
        GameObject car = null!;
        var world = new PhysicsScene(_ =>
        {
            car = Car(build);
            Box("zone", new Vector3(1.5f, 1f, 0f), new Vector3(0.5f, 2f, 2f), trigger: true);
            Box("wall", new Vector3(3.5f, 1f, 0f));
        });
        // One step and one full switch come first, so that one-off costs such as compiling methods
        // and growing buffers are not counted.
        world.Run(1);
        car.SetActive(false);
        car.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        car.SetActive(false);
        car.SetActive(true);
        // The count covers this thread alone and is taken before the assertion, which may allocate
        // memory itself.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At speed 3 the car enters the zone at about x 0.75, leaves it at 2.25 and touches the
        // wall at 2.5, so the exit comes before the hit.
        world.Run(60);
        Assert.Equal(["enter:zone", "exit:zone", "hit:wall"], Log(car).Entries);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    public void Object_SwitchedOffAndOnWhileTouching_EntersAfresh_WithNoExit(bool trigger, int stepsOff)
    {
        GameObject car = null!;
        GameObject post = null!;
        var world = new PhysicsScene(_ =>
        {
            car = Box("car", new Vector3(0f, 1f, 0f));
            Body(car, kinematic: true);
            Log(car);
            post = Box("post", new Vector3(0.5f, 1f, 0f), trigger: trigger);
            Body(post, kinematic: true);
            Log(post);
        });
        world.Run(2);

        car.SetActive(false);
        // With 0 the object goes off and on between two steps, so no step sees it missing; with 3,
        // steps run without it. Both must give the same reports.
        world.Run(stepsOff);
        car.SetActive(true);
        world.Run(2);

        var kind = trigger ? "enter:" : "hit:";
        // Two entries and nothing between them: switching off ends the touch silently, even for
        // triggers, which otherwise report an exit.
        Assert.Equal([kind + "post", kind + "post"], Log(car).Entries);
        Assert.Equal([kind + "car", kind + "car"], Log(post).Entries);
    }

    [Fact]
    public void RestingDynamicBox_SwitchedOffMovedUpAndOn_FallsFromThere_AndLandsAgain()
    {
        GameObject box = null!;
        var world = new PhysicsScene(_ =>
        {
            Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            box = Body(Box("box", new Vector3(0f, 0.5f, 0f)), kinematic: false).GameObject;
            Log(box);
        });
        // Long enough for the box to fall asleep on the ground.
        world.Run(180);

        // The move happens while the box is off, so the physics has to take the new pose when it
        // returns, and wake the box as well.
        box.SetActive(false);
        box.Transform.Position = new Vector3(0f, 10f, 0f);
        box.SetActive(true);
        world.Run(60);
        // One second of fall from 10 covers about 4.9 m, so this range also shows that the box
        // started from rest. Landing takes about 1.4 s, well within the next run.
        Assert.InRange(box.Transform.Position.Y, 5f, 5.5f);

        world.Run(120);
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Equal(["hit:ground", "hit:ground"], Log(box).Entries);
    }

    /// <summary>A kinematic car driving along X from the origin, its box and body added in the given order.</summary>
    private static GameObject Car(Build build)
    {
        GameObject car;
        switch (build)
        {
            case Build.ColliderThenBody:
                car = Box("car", new Vector3(0f, 1f, 0f));
                Body(car, kinematic: true);
                break;
            case Build.BodyThenCollider:
                car = new GameObject("car");
                car.Transform.Position = new Vector3(0f, 1f, 0f);
                Body(car, kinematic: true);
                car.AddComponent<BoxCollider>();
                break;
            default:
                car = new GameObject("car");
                // The body's origin is lower here, but the child is placed at world height 1, so
                // the collider sits where the other two builds have it.
                car.Transform.Position = new Vector3(0f, 0.5f, 0f);
                Body(car, kinematic: true);
                Box("skin", new Vector3(0f, 1f, 0f), parent: car.Transform);
                break;
        }
        car.AddComponent<Drive>().Speed = 3f;
        Log(car);
        return car;
    }
}
