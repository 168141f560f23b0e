using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>Storage folders under one root, for tests: "data" (created) and "gallery" (left to the game).</summary>
public sealed class FixedStorageFolders : IStorageFolders
{
    public FixedStorageFolders(string root)
    {
        DataFolder = Path.Combine(root, "data");
        GalleryFolder = Path.Combine(root, "gallery");
        Directory.CreateDirectory(DataFolder);
    }

    public string DataFolder { get; }

    public string GalleryFolder { get; }
}
