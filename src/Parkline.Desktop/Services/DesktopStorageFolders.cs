using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>
/// The data folder the host chose, and the gallery: the user's pictures folder (XDG) with a
/// "Parkline" subfolder, or "pictures" inside an explicit data folder, so a run with --data-dir
/// touches nothing outside it.
/// </summary>
public sealed class DesktopStorageFolders : IStorageFolders
{
    public DesktopStorageFolders(string dataFolder, bool dataFolderGiven)
    {
        Directory.CreateDirectory(dataFolder);
        DataFolder = dataFolder;
        GalleryFolder = dataFolderGiven ? Path.Combine(dataFolder, "pictures") : Path.Combine(UserPicturesFolder(), "Parkline");
    }

    public string DataFolder { get; }

    public string GalleryFolder { get; }

    private static string UserPicturesFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var configured = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR") ?? FromUserDirs(home);
        return configured is { Length: > 0 } && Path.IsPathRooted(configured) ? configured : Path.Combine(home, "Pictures");
    }

    // user-dirs.dirs holds lines like XDG_PICTURES_DIR="$HOME/Bilder".
    private static string? FromUserDirs(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(file))
            return null;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                const string Prefix = "XDG_PICTURES_DIR=";
                if (line.StartsWith(Prefix, StringComparison.Ordinal))
                    return line[Prefix.Length..].Trim().Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
