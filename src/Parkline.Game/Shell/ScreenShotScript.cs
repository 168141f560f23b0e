using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// Writes a numbered screenshot into the data folder's "screenshots" whenever F is pressed; the number survives
/// relaunches and never lands on an older picture. The toast says on the next frame whether the file was written.
/// </summary>
public class ScreenShotScript : Script
{
    public const string Folder = "screenshots";
    public const string NotSaved = "Could not save the screenshot";

    public int imageName;
    public int resolutionX = 2;

    // The capture asked for last frame: it is on disk by now, or it failed.
    private string? written;

    // As much of a folder's path as the toast's line holds: its end, which names the folder.
    private const int FolderShown = 40;

    /// <summary>The toast's words for a saved screenshot: the file, and under it the folder it is in, the home folder as "~".</summary>
    public static string SavedLine(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            folder = "~" + folder[home.Length..];
        if (folder.Length > FolderShown)
            folder = "..." + folder[^(FolderShown - 3)..];
        return $"Saved {Path.GetFileName(path)}\nin {folder}";
    }

    protected override void Start() => imageName = Settings.GetInt(ProgressKeys.ImageName);

    protected override void Update()
    {
        if (written is { } path)
        {
            written = null;
            if (File.Exists(path))
                Toast.Say(SavedLine(path));
            else
                Toast.Fail(NotSaved);
        }
        if (!Input.GetActionDown(KeyAction.Screenshot) || Application.PersistentDataPath is not { } data)
            return;
        var folder = Path.Combine(data, Folder);
        string file;
        do
        {
            imageName = ProgressKeys.ImageName.Clamp((long)imageName + 1);
            file = "Image" + imageName.ToString(CultureInfo.InvariantCulture) + ".png";
        }
        while (File.Exists(Path.Combine(folder, file)) && imageName < int.MaxValue);
        Settings.SetInt(ProgressKeys.ImageName, imageName);
        Debug.Log("Screenshot " + file);
        written = Path.Combine(folder, file);
        ScreenCapture.CaptureScreenshot(written, resolutionX);
    }
}
