/*
 * Checks the volume and text size settings by clicking their buttons in a ShellScene and reading
 * the result in the audio listener, the labels and the settings store. Launch starts the game
 * again on the same store, which shows that a choice was saved and is applied at the start.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class VolumeAndTextSizeTests
{
    private static VolumeSettings Volumes => Script.FindObjectOfType<VolumeSettings>()!;

    private static TextSizeSetting TextSize => Script.FindObjectOfType<TextSizeSetting>()!;

    [Fact]
    public void FreshInstall_HasBothVolumesFull_AndNormalText()
    {
        using var game = new ShellScene();
        game.Click("Settings");

        Assert.Equal((1f, 1f), (AudioListener.MusicVolume, AudioListener.EffectsVolume));
        Assert.Equal("100%", Volumes.music!.Value.Value);
        Assert.Equal(1f, Volumes.effects!.Level.FillAmount);
        Assert.Equal(TextScale.Normal, TextScale.Of(game.Loop).Factor);
        Assert.True(TextSize.normal!.Enabled);
        Assert.False(TextSize.large!.Enabled);
    }

    [Fact]
    public void SteppingAVolume_StoresItForTheNextStart_AndStopsAtItsEnds()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        // A step is 10 percent, so ten clicks reach 0 and the last two must change nothing.
        // Effects go from 100 down to 50 and back up to 70.
        for (var i = 0; i < 12; i++)
            game.Click("Music down");
        for (var i = 0; i < 5; i++)
            game.Click("Effects down");
        game.Click("Effects up");
        game.Click("Effects up");

        // The default of -1 tells a stored 0 from a volume that was never stored.
        Assert.Equal(0, game.Store.GetInt("musicVolume", -1));
        Assert.Equal(70, game.Store.GetInt("effectsVolume", -1));

        game.Launch();

        Assert.Equal(0f, AudioListener.MusicVolume);
        Assert.Equal(0.7f, AudioListener.EffectsVolume, 4);
        Assert.Equal("70%", Volumes.effects!.Value.Value);
        Assert.Equal(0.7f, Volumes.effects.Level.FillAmount, 4);
        Assert.Equal("0%", Volumes.music!.Value.Value);
    }

    [Fact]
    public void TheSoundSwitch_KeepsItsMeaning_OverTheVolumes()
    {
        using var game = new ShellScene();
        var music = new GameObject("BGSound").AddComponent<AudioSource>();
        music.Clip = "music";
        music.Loop = true;
        music.Bus = AudioBus.Music;
        music.Play();
        var voice = game.Audio.Voices.Single(v => v.Clip == "music");
        game.Click("Settings");

        game.Click("Music down");
        Assert.Equal(0.9f, voice.Volume, 4);
        // The button's label names the present state, so clicking "Sound is on" turns the sound
        // off.
        game.Click("Sound is on");
        Assert.False(voice.IsAudible);
        // A volume changed while the sound is off is kept but not heard: music goes from 0.9 back
        // to 1, and the voice plays at 1 once the switch is on again.
        game.Click("Music up");
        Assert.False(voice.IsAudible);
        game.Click("Sound is off");
        Assert.True(voice.IsAudible);
        Assert.Equal(1f, voice.Volume, 4);
    }

    [Fact]
    public void LargeText_IsStored_AndInForceAgainAfterARelaunch()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        game.Click("Large");
        Assert.Equal(TextScale.Large, TextScale.Of(game.Loop).Factor);

        game.Launch();

        Assert.Equal(1, game.Store.GetInt("textSize", 0));
        Assert.Equal(TextScale.Large, TextScale.Of(game.Loop).Factor);
        game.Click("Settings");
        Assert.True(TextSize.large!.Enabled);
        Assert.False(TextSize.normal!.Enabled);
        game.Click("Normal");
        Assert.Equal(TextScale.Normal, TextScale.Of(game.Loop).Factor);
    }

    /// <summary>
    /// A value out of range is dropped for the full volume and not moved to the nearest end: -5
    /// reads as 100, not as 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 100, 1f)]
    [InlineData(140, 100, 1f)]
    [InlineData(35, 35, 0.35f)]
    public void AStoredVolumeOutOfRange_ReadsAsFull(int stored, int shownPercent, float applied)
    {
        var store = new MemorySettingsStore();
        store.SetInt("effectsVolume", stored);
        // The store is filled first, because the stored volume is applied while the scene starts.
        using var game = new ShellScene(store);

        Assert.Equal(applied, AudioListener.EffectsVolume, 4);
        Assert.Equal(Percent.Label(shownPercent), Volumes.effects!.Value.Value);
    }
}
