/*
 * Checks the sound switch and the quality presets, both of which chnagequality keeps in the
 * settings store and applies when the scene starts. Stored numbers are not preset levels: 1 gives
 * level 0, 2 gives level 2 and 0 gives level 1, while for sound 1 is off and 2 is on. The tests
 * change settings by button, by store or through Choose, restart the scene, and compare controls,
 * store, AudioListener.Pause and Quality.Level.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class QualityAndSoundTests
{
    /// <summary>
    /// Found on each use, since Launch and Reload start the scene again and an earlier component
    /// may no longer be the current one.
    /// </summary>
    private static chnagequality Settings => Script.FindObjectOfType<chnagequality>()!;

    [Fact]
    public void FreshInstall_StartsWithSoundOnAndTheSimplePreset()
    {
        using var game = new ShellScene();

        Assert.False(AudioListener.Pause);
        // The field names tell what a press does, not the present state: soundoffbtn is up while
        // sound is on, and soundonbtn while it is off.
        Assert.True(Settings.soundoffbtn!.ActiveSelf);
        Assert.False(Settings.soundonbtn!.ActiveSelf);
        Assert.Equal(2, game.Loop.Quality.Level);
        Assert.True(Settings.simple!.Enabled);
        Assert.False(Settings.low!.Enabled);
        Assert.Contains("Select quality : 2", game.Loop.Logs.Lines);
    }

    [Fact]
    public void SoundOffAndLowQuality_AreStored_AndInForceAgainAfterARelaunch()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        // The name states the present state, so clicking "Sound is on" switches the sound off.
        game.Click("Sound is on");
        game.Click("Fast");
        Assert.True(AudioListener.Pause);
        Assert.Equal(0, game.Loop.Quality.Level);
        Assert.False(game.Loop.Quality.Shadows);

        game.Launch();

        // The defaults given here are the values of the opposite choice, so a setting that was not
        // written would fail the check.
        Assert.Equal(1, game.Store.GetInt("sound", 2));
        Assert.Equal(1, game.Store.GetInt("selectedQuality", 2));
        Assert.True(AudioListener.Pause);
        Assert.True(Settings.soundonbtn!.ActiveSelf);
        Assert.False(Settings.soundoffbtn!.ActiveSelf);
        Assert.Equal(0, game.Loop.Quality.Level);
        Assert.True(Settings.low!.Enabled);
        Assert.False(Settings.simple!.Enabled);
        // The log gives the stored number, 1, and not the preset level, which is 0.
        Assert.Contains("Select quality : 1", game.Loop.Logs.Lines);

        game.Click("Settings");
        game.Click("Sound is off");
        game.Click("Detailed");
        Assert.False(AudioListener.Pause);
        Assert.Equal(2, game.Loop.Quality.Level);
        Assert.Equal(2, game.Store.GetInt("sound", 1));
    }

    [Fact]
    public void UnknownStoredValues_ChangeNeitherTheControlsNorThePresetNorThePause()
    {
        var store = new MemorySettingsStore();
        // Neither 3 for quality nor 7 for sound is a known value. The preset stays at level 2, no
        // ring is shown and sound stays on, but the stored 3 is kept as it is and logged.
        store.SetInt("selectedQuality", 3);
        store.SetInt("sound", 7);
        using var game = new ShellScene(store);

        Assert.Equal(2, game.Loop.Quality.Level);
        Assert.False(Settings.low!.Enabled);
        Assert.False(Settings.simple!.Enabled);
        Assert.False(AudioListener.Pause);
        Assert.True(Settings.soundoffbtn!.ActiveSelf);
        Assert.False(Settings.soundonbtn!.ActiveSelf);
        Assert.Contains("Select quality : 3", game.Loop.Logs.Lines);
        Assert.Equal(3, store.GetInt("selectedQuality", 2));
    }

    [Fact]
    public void SoundOff_SilencesTheMusicAtOnce_AndSoundOnLetsItGoOn()
    {
        using var game = new ShellScene();
        var music = new GameObject("BGSound").AddComponent<AudioSource>();
        music.Clip = "music";
        music.Loop = true;
        music.Play();
        // The voice is kept across the clicks, so the checks follow the same sound and not one
        // started anew.
        var voice = game.Audio.Voices.Single(v => v.Clip == "music");
        Assert.True(voice.IsAudible);

        game.Click("Settings");
        game.Click("Sound is on");
        Assert.False(voice.IsAudible);
        // Sound off mutes the voice without stopping it, which is why the music can go on when
        // sound returns.
        Assert.True(voice.IsPlaying);

        game.Click("Sound is off");
        Assert.True(voice.IsAudible);
    }

    [Theory]
    [InlineData("Fast", chnagequality.LowNote)]
    [InlineData("Detailed", chnagequality.SimpleNote)]
    public void TheChosenPreset_IsRingedAndNamedUnderTheButtons(string choice, string note)
    {
        using var game = new ShellScene();
        game.Click("Settings");

        game.Click(choice);

        Assert.Equal(note, Settings.qualityNote!.Value);
        Assert.Equal(choice == "Fast", Settings.low!.Enabled);
        Assert.Equal(choice == "Detailed", Settings.simple!.Enabled);
        Assert.True(game.IsShown("Quality note"));
        // The ring, the note, the preset's name and the button's name have to agree: "Fast" goes
        // with LowPreset, the name "fast" and a note that starts with "Fast:".
        var preset = choice == "Fast" ? chnagequality.LowPreset : chnagequality.SimplePreset;
        Assert.Equal(QualityState.Names[preset], choice.ToLowerInvariant());
        Assert.StartsWith(choice + ":", note, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 1)]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void TheSoundSwitch_ShowsUnavailable_WithoutAnAudioDevice_AndTheStoredChoiceStands(bool present, int sound)
    {
        using var game = new ShellScene();
        game.Store.SetInt("sound", sound);
        // Set before the reload, because the switch picks which of its three forms to show when
        // the scene starts.
        game.Loop.Services.Set(new AudioDevice(present));

        game.Reload();
        game.Click("Settings");

        Assert.Equal(!present, game.IsShown("Sound unavailable"));
        Assert.Equal(present && sound == 2, game.IsShown("Sound is on"));
        Assert.Equal(present && sound == 1, game.IsShown("Sound is off"));
        Assert.Equal(sound, game.Store.GetInt("sound", 2));
        // The pause follows the stored choice even without a device: 1 pauses and the other values
        // do not.
        Assert.Equal(sound == 1, AudioListener.Pause);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void APresetChosenFromOutside_IsStoredAsTheButtonsStoreIt_AndHoldsThroughEveryReload(int preset, int stored)
    {
        var store = new MemorySettingsStore();
        store.SetInt("selectedQuality", 1);
        using var game = new ShellScene(store);

        chnagequality.Choose(game.Store, game.Loop.Quality, preset);
        // Two reloads, one to the menu and one straight into play, show that the stored number
        // leads back to the same level on either way in.
        game.Reload();
        game.Reload(isPlaying: true);

        Assert.Equal(stored, store.GetInt("selectedQuality", 2));
        Assert.Equal(preset, game.Loop.Quality.Level);
        Assert.Equal(preset switch { 0 => chnagequality.LowNote, 2 => chnagequality.SimpleNote, _ => chnagequality.MediumNote },
            Settings.qualityNote!.Value);
    }
}
