/*
 * Runs one coroutine for each save: it waits for the end of the frame, picks a name free in both
 * folders, asks for a capture into the data folder, waits a second, then moves the file to the
 * gallery and tells the player by toast. Overlapping saves share the set of names in flight; a
 * name stays in it from just before the capture until just before the move. Where a step fails,
 * the log gets the details and the toast a short line.
 */
using System.Collections;
using System.Globalization;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Saves the picture on screen into the gallery: captured into the data folder, moved a second later, then announced.</summary>
public class CaptureScreen : Script
{
    public const string NotSaved = "Picture not saved";

    // Names handed out whose capture has not been moved yet, so two saves in one second never share a file.
    private readonly HashSet<string> inFlight = [];

    public void Save() => StartCoroutine(CRSaveScreenshot());

    public IEnumerator CRSaveScreenshot()
    {
        yield return WaitForEndOfFrame.Instance;
        if (Loop.Services.Find<IClock>() is not { } clock || Loop.Services.Find<IStorageFolders>() is not { } folders)
        {
            Debug.LogError("The picture was not saved: the program has no clock or storage folders.");
            Toast.Say(NotSaved);
            yield break;
        }
        var stamp = "Screenshot" + Digits(clock.LocalNow.Hour) + Digits(clock.LocalNow.Minute) + Digits(clock.LocalNow.Second);
        var name = FreeName(stamp, folders);
        var defaultLocation = Path.Combine(folders.DataFolder, name);
        var screenshotLocation = Path.Combine(folders.GalleryFolder, name);
        if (!Directory.Exists(folders.GalleryFolder))
            Directory.CreateDirectory(folders.GalleryFolder);
        // No yield lies between choosing the name and adding it here, so another save's coroutine
        // cannot pick the same one in between.
        inFlight.Add(name);
        ScreenCapture.CaptureScreenshot(defaultLocation);
        // The move below needs the file on disk, so the capture gets this second to be written; if
        // it is still missing, the first catch reports it.
        yield return new WaitForSeconds(1f);
        inFlight.Remove(name);
        try
        {
            File.Move(defaultLocation, screenshotLocation);
        }
        catch (FileNotFoundException)
        {
            Debug.LogError($"The picture was not saved: no capture was written to '{defaultLocation}'.");
            Toast.Say(NotSaved);
            yield break;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Picture stays at '{defaultLocation}': could not move it to the gallery ({e.Message}).");
            Toast.Say("Picture kept: " + name);
            yield break;
        }
        Loop.Services.Find<IMediaScanner>()?.Announce("file://" + screenshotLocation);
        Toast.Say("Saved " + name);
    }

    private string FreeName(string stamp, IStorageFolders folders)
    {
        var name = stamp + ".png";
        // Digits adds no leading zeros, so 9:05:30 and 9:53:00 both give Screenshot9530. The first
        // gets the plain name, the next Screenshot9530-2.png, then -3, until neither folder nor
        // the set holds the name.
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
