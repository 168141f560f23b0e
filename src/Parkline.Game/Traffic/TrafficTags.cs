namespace Parkline.Game.Traffic;

/// <summary>Tags the traffic run's contact handlers compare with.</summary>
public static class TrafficTags
{
    /// <summary>The bus.</summary>
    public const string Player = "Player";

    /// <summary>Objects an explosion blasts away.</summary>
    public const string Enemy = "enemy";
}
