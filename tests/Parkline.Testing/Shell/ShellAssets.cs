/*
 * Locates the assets folder once by walking up from the running program's directory, and keeps the
 * path for later reads.
 */
namespace Parkline.Testing;

/// <summary>The source tree's assets folder, which holds the garage's vehicles.json.</summary>
internal static class ShellAssets
{
    /// <summary>
    /// A failed search surfaces as a TypeInitializationException wrapping the
    /// DirectoryNotFoundException.
    /// </summary>
    public static readonly string Folder = Find(AppContext.BaseDirectory);

    private static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // Checks for the file, so a nearer assets folder without vehicles.json is passed over.
            if (File.Exists(Path.Combine(candidate, "vehicles.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No assets/vehicles.json above '{start}'.");
    }
}
