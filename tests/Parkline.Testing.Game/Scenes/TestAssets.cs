/*
 * Walks from the test binaries' directory up through its parents and keeps the first "assets"
 * folder that passes the check. The search runs once, in the static initializer, so a failure
 * reaches callers as a TypeInitializationException wrapping the DirectoryNotFoundException.
 */
using Parkline.Game.Content;
namespace Parkline.Testing.Game.Scenes;

/// <summary>The repository's assets folder (levels, vehicles.json, fonts), found from the test binaries upward.</summary>
internal static class TestAssets
{
    public static string Folder { get; } = Find(AppContext.BaseDirectory);

    private static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // Requiring both keeps an unrelated nearer "assets" folder from ending the search.
            if (Directory.Exists(Path.Combine(candidate, "levels")) && File.Exists(Path.Combine(candidate, VehiclesFile.FileName)))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No assets folder with levels/ and {VehiclesFile.FileName} above '{start}'.");
    }
}
