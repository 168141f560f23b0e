using Parkline.Engine.Core;
using Parkline.Engine.Navigation;

namespace Parkline.Game.Levels;

/// <summary>
/// Bakes the level's navigation mesh when the level goes live: the ground inside the kerbs, narrowed
/// by the cars' radius. Obstacles, parked cars and magic boxes stay on the mesh on purpose: a line
/// drawn through one drives the car into it.
/// </summary>
public sealed class LevelNavMesh : Script
{
    public NavRect Area;
    public float AgentRadius;

    protected override void Awake() => GameObject.Scene.Navigation.Bake(Area, 0f, [], AgentRadius);
}
