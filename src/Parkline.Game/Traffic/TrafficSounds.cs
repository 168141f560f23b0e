/*
 * Starts and stops the run's sounds by scene object name, with playing passed on to SceneSounds
 * and stopping done directly on the object's AudioSource.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Game.Levels;

namespace Parkline.Game.Traffic;

/// <summary>The traffic run's sounds that live on named scene objects.</summary>
public static class TrafficSounds
{
    public const string Traffic = "traffic";
    public const string BackgroundMusic = "BGSound";
    public const string Fail = "Fail";
    public const string Crash = "Crash";
    public const string Diamond = "diamond";

    public static void Play(string objectName) => SceneSounds.Play(objectName);

    /// <summary>
    /// Does nothing when the object or its AudioSource is not found.
    /// </summary>
    public static void Stop(string objectName) => GameObject.Find(objectName)?.GetComponent<AudioSource>()?.Stop();
}
