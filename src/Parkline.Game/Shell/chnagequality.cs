using System.Globalization;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

// The game has always called this script so; the all-lower-case name is kept on purpose.
#pragma warning disable CS8981
/// <summary>The player's quality and sound choices: applied when the script starts, changed and stored by its four buttons.</summary>
public class chnagequality : Script
{
    public const int LowPreset = 0;
    public const int SimplePreset = 2;
    public const string LowNote = "Fast: fewest effects, no shadows";
    public const string SimpleNote = "Detailed: more effects and shadows";
    public const string MediumNote = "Medium: some effects (command line)";

    // Start leaves the preset alone for any stored value but the buttons' own two.
    private const int KeepPresetValue = 0;

    public Image? low;
    public Image? simple;
    public GameObject? soundoffbtn;
    public GameObject? soundonbtn;
    public Text? qualityNote;
    public GameObject? soundUnavailable;

    protected override void Start()
    {
        switch (Settings.GetInt(ProgressKeys.Sound))
        {
            case 2:
                ShowSound(on: true);
                break;
            case 1:
                ShowSound(on: false);
                break;
            default:
                ShowDevice();
                break;
        }
        var quality = Settings.GetInt(ProgressKeys.SelectedQuality);
        Debug.Log("Select quality : " + quality.ToString(CultureInfo.InvariantCulture));
        switch (quality)
        {
            case 2:
                ShowQuality(SimplePreset);
                break;
            case 1:
                ShowQuality(LowPreset);
                break;
            default:
                ShowNote(QualitySettings.GetQualityLevel());
                break;
        }
    }

    /// <summary>
    /// Chooses a preset from outside the menu (the command line) the way the buttons do: stored, so
    /// every later start of this script keeps it, and in force at once. Medium, which no button
    /// offers, is stored as a value that makes the script leave the preset as it is.
    /// </summary>
    public static void Choose(ISettingsStore store, QualityState quality, int preset)
    {
        quality.SetLevel(preset);
        store.SetInt(ProgressKeys.SelectedQuality.Name, quality.Level switch
        {
            LowPreset => 1,
            SimplePreset => 2,
            _ => KeepPresetValue,
        });
    }

    public void lowtoggle()
    {
        Settings.SetInt(ProgressKeys.SelectedQuality, 1);
        ShowQuality(LowPreset);
    }

    public void simpletoggle()
    {
        Settings.SetInt(ProgressKeys.SelectedQuality, 2);
        ShowQuality(SimplePreset);
    }

    public void soundoff()
    {
        Settings.SetInt(ProgressKeys.Sound, 1);
        ShowSound(on: false);
    }

    public void soundon()
    {
        Settings.SetInt(ProgressKeys.Sound, 2);
        ShowSound(on: true);
    }

    private void ShowQuality(int preset)
    {
        QualitySettings.SetQualityLevel(preset);
        if (low is not null)
            low.Enabled = preset == LowPreset;
        if (simple is not null)
            simple.Enabled = preset == SimplePreset;
        ShowNote(preset);
    }

    private void ShowNote(int preset)
    {
        if (qualityNote is not null)
            qualityNote.Value = preset switch { LowPreset => LowNote, SimplePreset => SimpleNote, _ => MediumNote };
    }

    private void ShowSound(bool on)
    {
        AudioListener.Pause = !on;
        soundonbtn?.SetActive(!on);
        soundoffbtn?.SetActive(on);
        ShowDevice();
    }

    // Without a device the switch would only pretend, so it gives way to a plain "unavailable"; the
    // stored choice still holds for a run that has one.
    private void ShowDevice()
    {
        var present = Loop.Services.Find<AudioDevice>()?.Present ?? true;
        soundUnavailable?.SetActive(!present);
        if (present)
            return;
        soundonbtn?.SetActive(false);
        soundoffbtn?.SetActive(false);
    }
}
#pragma warning restore CS8981
