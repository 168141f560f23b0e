namespace Parkline.Engine.Audio;

/// <summary>Which of the player's two volumes a source answers to.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
