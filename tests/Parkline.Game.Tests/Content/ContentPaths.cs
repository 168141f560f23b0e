/*
 * Walks up from the test binaries to the first folder holding assets/levels, once, when the type
 * is initialised, and throws if none is found.
 */
namespace Parkline.Game.Tests.Content;

/// <summary>The repository's assets folder, found from the test binaries upward.</summary>
internal static class ContentPaths
{
    public static string Assets { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // Requiring levels skips an unrelated folder that is merely named assets.
            if (Directory.Exists(Path.Combine(candidate, "levels")))
                return candidate;
        }
        throw new DirectoryNotFoundException("No assets/levels folder above " + AppContext.BaseDirectory);
    }
}
