using Parkline.Engine;
using Parkline.Game;

namespace Parkline.Desktop;

/// <summary>Hands the loop to the game: the loading scene first (build index 0), then the game's own.</summary>
public static class GameEntry
{
    public static void Register(GameLoop loop, CommandLine options)
    {
        loop.Scenes.Register(LoadingSceneBuilder.Index, "Loading", _ => LoadingSceneBuilder.Build());
        ParklineGame.Register(loop, options.Game);
    }
}
