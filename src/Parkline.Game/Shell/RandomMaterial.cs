using Parkline.Engine.Rendering;

namespace Parkline.Game.Shell;

/// <summary>The random surface pick shared by the menu's ground and road and the road pieces.</summary>
internal static class RandomMaterial
{
    // Only the first four candidates are ever in play; designers keep spares after them.
    private const int Candidates = 4;

    /// <summary>Gives the renderer one of the first four materials, uniformly; leaves it alone when there is none.</summary>
    public static void Apply(MeshRenderer? renderer, Material[]? materials)
    {
        if (renderer is null || materials is null || materials.Length == 0)
            return;
        renderer.Material = materials[Random.Shared.Next(Math.Min(Candidates, materials.Length))];
    }
}
