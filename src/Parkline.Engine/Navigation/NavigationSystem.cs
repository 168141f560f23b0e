namespace Parkline.Engine;

/// <summary>The navigation of one scene. Placeholder until the navigation layer lands.</summary>
public sealed class NavigationSystem(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Step(float dt) { }

    internal void Clear() { }
}
