using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Game.Traffic;

/// <summary>
/// The traffic run's resource templates by name ("Targets", "Level2Traffic", "Level3Traffic"), kept
/// in the running loop's services by the scene that builds them.
/// </summary>
public sealed class TrafficTemplates
{
    public const string Targets = "Targets";
    public const string Level2Traffic = "Level2Traffic";
    public const string Level3Traffic = "Level3Traffic";

    private readonly Dictionary<string, Prefab> templates = [];

    public void Add(Prefab template) => templates[template.Name] = template;

    /// <summary>A copy of the named template in the running scene at the origin, or null when the loop has no such template.</summary>
    public static GameObject? Instantiate(string name)
    {
        var library = GameLoop.Running.Services.Find<TrafficTemplates>();
        if (library is null || !library.templates.TryGetValue(name, out var template))
            return null;
        return template.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }
}
