using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The shared button click: the sound source on the scene object named "buttonclick".</summary>
public static class ClickSound
{
    public const string ObjectName = "buttonclick";

    public static void Play() => GameObject.Find(ObjectName)?.GetComponent<AudioSource>()?.Play();
}
