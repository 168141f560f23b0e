using Parkline.Desktop.Input;
namespace Parkline.Desktop;

/// <summary>
/// What the host checks before the window opens. Anything the player handed in that cannot work (an
/// input script, a screenshot's folder) throws a <see cref="CommandLineException"/> naming the option
/// or the file and line; the program prints it and exits with code 2. A data folder that cannot be
/// used is only said: the game plays on and keeps nothing after the run.
/// </summary>
public static class StartupCheck
{
    /// <summary>The input script, read and checked whole, or null when none was given.</summary>
    public static ScriptedPlayer? InputScript(CommandLine options)
    {
        if (options.InputScript is not { } path)
            return null;
        if (Directory.Exists(path))
            throw new CommandLineException($"--input {path}: is a folder, not a script file");
        if (!File.Exists(path))
            throw new CommandLineException($"--input {path}: no such file");
        var script = ScriptedPlayer.Load(path);
        foreach (var (shot, where) in script.Shots)
            FolderFor(shot, where);
        return script;
    }

    public static void Screenshot(CommandLine options)
    {
        if (options.ScreenshotPath is { } path)
            FolderFor(path, "option '--screenshot'");
    }

    /// <summary>
    /// The data folder, made if need be; null after one line on <paramref name="say"/> when it cannot
    /// be used (empty, a file, a device, not creatable).
    /// </summary>
    public static string? DataFolder(string folder, Action<string> say)
    {
        try
        {
            if (folder.Length == 0)
                throw new ArgumentException("an empty name");
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            say($"Parkline: the data folder '{folder}' cannot be used ({e.Message}); the game plays, but keeps no settings, pictures or log after this run.");
            return null;
        }
    }

    /// <summary>
    /// Checks that a picture can go where it is asked to; <paramref name="where"/> names the option or
    /// script line. No folder is made: a mistyped path would leave folders about the disk.
    /// </summary>
    private static void FolderFor(string file, string where)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{where}: '{file}' is no file name ({e.Message})");
        }
        if (Directory.Exists(full))
            throw new CommandLineException($"{where}: '{file}' is a folder, not a PNG file name");
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            throw new CommandLineException($"{where}: the folder '{folder}' for '{file}' does not exist");
    }
}
