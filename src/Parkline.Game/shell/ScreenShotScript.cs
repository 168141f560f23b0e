/*
 * Start restores the last number used, and each press of F raises it, stores it and then asks for
 * the capture. Storing comes first, so a capture that fails leaves a gap in the numbers instead of
 * a name used twice.
 */
using System.Globalization;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Writes a numbered screenshot into the data folder's "screenshots" whenever F is pressed; the number survives relaunches.</summary>
public class ScreenShotScript : Script
{
    public const string Folder = "screenshots";

    public int imageName;
    public int resolutionX = 2;

    protected override void Start() => imageName = Settings.GetInt(ProgressKeys.ImageName);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F) || Application.PersistentDataPath is not { } data)
            return;
        // The sum is made as a long, so it cannot wrap at int.MaxValue before Clamp sees it.
        imageName = ProgressKeys.ImageName.Clamp((long)imageName + 1);
        Settings.SetInt(ProgressKeys.ImageName, imageName);
        var file = "Image" + imageName.ToString(CultureInfo.InvariantCulture) + ".png";
        Debug.Log("Screenshot " + file);
        ScreenCapture.CaptureScreenshot(Path.Combine(data, Folder, file), resolutionX);
        Toast.Say("Saved " + file);
    }
}
