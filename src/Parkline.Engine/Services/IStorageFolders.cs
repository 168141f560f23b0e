namespace Parkline.Engine.Services;

/// <summary>The folders the game keeps files in.</summary>
public interface IStorageFolders
{
    /// <summary>The game's persistent data folder (settings, captures before they move); it exists.</summary>
    string DataFolder { get; }

    /// <summary>The user's picture gallery folder for this game; it may not exist yet.</summary>
    string GalleryFolder { get; }
}
