using System.Collections.Concurrent;

namespace Parkline.Game.Content;

/// <summary>The parking levels of an asset folder, read once per folder: content does not change while the game runs.</summary>
internal static class LevelLibrary
{
    private static readonly ConcurrentDictionary<string, IReadOnlyList<LevelData>> Loaded = new(StringComparer.Ordinal);

    /// <exception cref="ContentException">A level file is missing or broken.</exception>
    public static IReadOnlyList<LevelData> Load(string assetFolder) => Loaded.GetOrAdd(Path.GetFullPath(assetFolder), LevelFile.LoadAll);
}
