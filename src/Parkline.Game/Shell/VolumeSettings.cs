using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// The music and effects volumes: applied when the script starts, stepped and stored by the
/// controls' buttons. They sit under the sound switch: with sound off neither is heard, whatever its level.
/// </summary>
public class VolumeSettings : Script
{
    /// <summary>One press of a control's button moves its volume by this many percent.</summary>
    public const int Step = 10;

    public VolumeControl? music;
    public VolumeControl? effects;

    protected override void Start()
    {
        Apply(ProgressKeys.MusicVolume, Settings.GetInt(ProgressKeys.MusicVolume));
        Apply(ProgressKeys.EffectsVolume, Settings.GetInt(ProgressKeys.EffectsVolume));
    }

    public void MusicDown() => Change(ProgressKeys.MusicVolume, -Step);

    public void MusicUp() => Change(ProgressKeys.MusicVolume, Step);

    public void EffectsDown() => Change(ProgressKeys.EffectsVolume, -Step);

    public void EffectsUp() => Change(ProgressKeys.EffectsVolume, Step);

    private void Change(SettingKey key, int amount)
    {
        Settings.Add(key, amount);
        Apply(key, Settings.GetInt(key));
    }

    private void Apply(SettingKey key, int percent)
    {
        if (key == ProgressKeys.MusicVolume)
        {
            AudioListener.MusicVolume = percent / 100f;
            music?.Show(percent);
        }
        else
        {
            AudioListener.EffectsVolume = percent / 100f;
            effects?.Show(percent);
        }
    }
}
