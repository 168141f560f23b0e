using System.Collections;
using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;

namespace Parkline.Game.Shell;

/// <summary>Saves the picture on screen into the gallery: captured into the data folder, moved a second later, then announced.</summary>
public class CaptureScreen : Script
{
    public const string NotSaved = "Could not save the picture";

    // Names handed out whose capture has not been moved yet, so two saves in one second never share a file.
    private readonly HashSet<string> inFlight = [];

    public void Save() => StartCoroutine(CRSaveScreenshot());

    public IEnumerator CRSaveScreenshot()
    {
        yield return WaitForEndOfFrame.Instance;
        if (Loop.Services.Find<IClock>() is not { } clock || Loop.Services.Find<IStorageFolders>() is not { } folders)
        {
            Debug.LogError("The picture was not saved: the program has no clock or storage folders.");
            Toast.Fail(NotSaved);
            yield break;
        }
        var stamp = "Screenshot" + Digits(clock.LocalNow.Hour) + Digits(clock.LocalNow.Minute) + Digits(clock.LocalNow.Second);
        var name = FreeName(stamp, folders);
        var defaultLocation = Path.Combine(folders.DataFolder, name);
        var screenshotLocation = Path.Combine(folders.GalleryFolder, name);
        inFlight.Add(name);
        ScreenCapture.CaptureScreenshot(defaultLocation);
        yield return new WaitForSeconds(1f);
        inFlight.Remove(name);
        try
        {
            Directory.CreateDirectory(folders.GalleryFolder);
            File.Move(defaultLocation, screenshotLocation);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Toast.Fail(NotMoved(defaultLocation, name, e));
            yield break;
        }
        Loop.Services.Find<IMediaScanner>()?.Announce("file://" + screenshotLocation);
        Toast.Say("Saved " + name);
    }

    // Logs why the picture did not reach the gallery (never captured, or captured and left where it is) and says it in a few words.
    private static string NotMoved(string defaultLocation, string name, Exception e)
    {
        if (!File.Exists(defaultLocation))
        {
            Debug.LogError($"The picture was not saved: no capture was written to '{defaultLocation}'.");
            return NotSaved;
        }
        Debug.LogError($"Picture stays at '{defaultLocation}': could not move it to the gallery ({e.Message}).");
        return "Picture kept: " + name;
    }

    private string FreeName(string stamp, IStorageFolders folders)
    {
        var name = stamp + ".png";
        for (var counter = 2; Taken(name, folders); counter++)
            name = stamp + "-" + Digits(counter) + ".png";
        return name;
    }

    private bool Taken(string name, IStorageFolders folders) =>
        inFlight.Contains(name)
        || File.Exists(Path.Combine(folders.GalleryFolder, name))
        || File.Exists(Path.Combine(folders.DataFolder, name));

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
