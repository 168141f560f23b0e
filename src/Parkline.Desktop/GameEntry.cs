using Parkline.Engine;

namespace Parkline.Desktop;

/// <summary>Hands the loop to the game, which registers its scenes and reads its options.</summary>
public static class GameEntry
{
    public static void Register(GameLoop loop, CommandLine options)
    {
    }
}
