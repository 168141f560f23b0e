using Parkline.Engine.Loop;
using Parkline.Game;
using Parkline.Game.Content;
using Parkline.Game.Scenes;

namespace Parkline.Desktop;

/// <summary>Hands the loop to the game: the loading scene first (build index 0), then the game's own.</summary>
public static class GameEntry
{
    public static void Register(GameLoop loop, CommandLine options)
    {
        loop.Scenes.Register(LoadingSceneBuilder.Index, "Loading", _ => LoadingSceneBuilder.Build());
        ParklineGame.Register(loop, options.Game);
    }

    /// <summary>
    /// The game's content, checked before the window opens: one line per file the game cannot use (a
    /// missing content folder, a broken level, vehicles.json or shell.json), in verify-levels' words.
    /// </summary>
    public static IReadOnlyList<string> Problems(CommandLine options)
    {
        var dataFolder = options.DataFolder(Environment.GetEnvironmentVariable);
        var shell = dataFolder.Length == 0 ? null : Path.Combine(dataFolder, ShellConfig.FileName);
        return ContentCheck.Problems(options.Game.AssetFolder, shell);
    }
}
