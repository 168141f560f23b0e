/*
 * Runs one test-built scene on its own loop and offers static helpers that assemble boxes, bodies
 * and contact logs. The constructor registers and loads the scene, then Run advances it in fixed
 * steps. The helpers take no scene argument, so they are meant to be called while the scene is
 * being built or running.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Physics;
using Parkline.Engine.Scenes;

namespace Parkline.Testing.Physics;

/// <summary>A running loop with one scene built by the test, and helpers to put boxes in it.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public PhysicsScene(Action<PhysicsScene> build)
    {
        // The callback receives this object before its constructor has finished: Loop is already
        // set by its initializer, but Scene is assigned only after LoadNow returns.
        Loop.Scenes.Register(0, "t", _ => build(this));
        Scene = Loop.Scenes.LoadNow(0);
    }

    public GameLoop Loop { get; } = new();

    public Scene Scene { get; }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    public static GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<BoxCollider>();
        // Without a size the box is a unit cube.
        collider.Size = size ?? Vector3.One;
        collider.IsTrigger = trigger;
        return obj;
    }

    public static Rigidbody Body(GameObject obj, bool kinematic, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>A kinematic box that its own script drives along X each frame, as an agent would.</summary>
    public static GameObject Mover(string name, Vector3 position, float speed)
    {
        var obj = Box(name, position);
        Body(obj, kinematic: true);
        obj.AddComponent<Drive>().Speed = speed;
        obj.AddComponent<ContactLog>();
        return obj;
    }

    /// <summary>
    /// Reuses a log that is already attached, such as the one Mover adds, so repeated calls do not
    /// split or duplicate the entries.
    /// </summary>
    public static ContactLog Log(GameObject obj) => obj.GetComponent<ContactLog>() ?? obj.AddComponent<ContactLog>();
}
