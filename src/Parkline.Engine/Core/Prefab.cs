using System.Numerics;
using Parkline.Engine.Loop;

namespace Parkline.Engine.Core;

/// <summary>
/// A template kept outside the scene: a named recipe that builds a fresh copy of an object tree into
/// the running scene on demand.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// Builds a copy into the running scene, places it, then brings it live, so its scripts wake
    /// with their fields bound and at their pose.
    /// </summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameLoop.Running.Scenes.Active.Construct(() =>
        {
            var copy = build();
            if (parent is not null)
                copy.Transform.SetParent(parent, keepWorld: false);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return copy;
        });
}
