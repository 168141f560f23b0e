namespace Parkline.Engine;

/// <summary>
/// The physics of one scene. Placeholder until the physics layer lands: bodies and colliders register
/// here when they go live; the loop calls <see cref="Step"/> at the fixed rate on game time.
/// </summary>
public sealed class PhysicsWorld(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Step(float dt) { }

    internal void Clear() { }
}
