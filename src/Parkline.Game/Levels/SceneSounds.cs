using Parkline.Engine.Audio;
using Parkline.Engine.Core;

namespace Parkline.Game.Levels;

/// <summary>Sounds that live on named scene objects ("buttonclick", "Crash", ...).</summary>
public static class SceneSounds
{
    public const string ButtonClick = "buttonclick";

    /// <summary>Plays the sound source of the active object with this name; nothing when there is none.</summary>
    public static void Play(string objectName) => GameObject.Find(objectName)?.GetComponent<AudioSource>()?.Play();
}
