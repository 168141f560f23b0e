/*
 * Sets a trigger box with a DetonateScript at the origin, puts enemy-tagged boxes around it, and
 * moves one more enemy into the trigger. The blast must push the nearby bodies first and remove
 * them about a second later, so the checks run in that order.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class DetonateTests
{
    [Fact]
    public void AnEnemyEnteringTheCharge_BlastsEveryEnemyBodyNearby_AndRemovesThemASecondLater()
    {
        var bodies = new List<Rigidbody>();
        GameObject bystander = null!;
        GameObject outOfReach = null!;
        GameObject trigger = null!;
        var scene = new BareScene(_ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
            var charge = new GameObject("Charge");
            var box = charge.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 2f, 2f);
            box.IsTrigger = true;
            charge.AddComponent<DetonateScript>();
            // The barrels stand at x = 3 to 7, while the far enemy at x = 30 has a body too and is
            // spared by distance alone.
            for (var k = 0; k < 5; k++)
                bodies.Add(Enemy($"Barrel {k}", new Vector3(3f + k, 0.5f, 2f), withBody: true).GetComponent<Rigidbody>()!);
            // Nearer than the barrels, so only its missing Rigidbody can explain why it survives.
            bystander = Enemy("No body", new Vector3(-3f, 0.5f, 0f), withBody: false);
            outOfReach = Enemy("Far", new Vector3(30f, 0.5f, 0f), withBody: true);
            trigger = Enemy("Runaway", new Vector3(0f, 0.5f, 8f), withBody: true);
            // Kinematic, so it stays where the test puts it.
            trigger.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        // Lets the bodies settle, so the speed measured later comes from the blast and not from
        // falling.
        scene.Tick(30);

        trigger.Transform.Position = new Vector3(0f, 0.5f, 0f);
        scene.Tick(3);

        Assert.All(bodies, b => Assert.True(b.Velocity.Length() > 1f));
        Assert.All(bodies, b => Assert.False(b.GameObject.IsDestroyed));
        scene.TickSeconds(1.1f);
        Assert.All(bodies, b => Assert.True(b.GameObject.IsDestroyed));
        Assert.True(trigger.IsDestroyed);
        Assert.False(bystander.IsDestroyed);
        Assert.False(outOfReach.IsDestroyed);
    }

    private static GameObject Enemy(string name, Vector3 at, bool withBody)
    {
        var obj = new GameObject(name) { Tag = TrafficTags.Enemy };
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        if (withBody)
            obj.AddComponent<Rigidbody>().Mass = 0.3f;
        return obj;
    }
}
