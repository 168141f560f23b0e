using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Scenes;
using Parkline.Game.Shell.Ads;

namespace Parkline.Game;

/// <summary>The game's entry point: the ad services and the game scene, registered on a loop.</summary>
public static class ParklineGame
{
    public const int GameSceneIndex = 1;

    /// <summary>
    /// Registers the game scene (build index 1) and, unless the host has put its own there, the local
    /// ad network as both ad services. The loading scene (index 0) is registered beside it by the host.
    /// </summary>
    public static void Register(GameLoop loop, GameOptions options)
    {
        if (loop.Services.Find<IRewardedVideoAds>() is null && loop.Services.Find<IInterstitialAds>() is null)
        {
            // The main menu starts it, with the identifier from the shell's settings, at every start-up.
            var caps = loop.Services.Find<ShellConfig>()?.AdCaps ?? options.AdConfig.Caps;
            var network = new LocalAdNetwork(options.AdConfig with { Caps = caps }, options.Ads, loop.Logs, LevelRecords.CompletedCount);
            loop.Services.Set<IRewardedVideoAds>(network);
            loop.Services.Set<IInterstitialAds>(network);
            loop.Services.Set(network);
        }
        loop.Scenes.Register(GameSceneIndex, "Game", scene => GameSceneBuilder.BuildInSteps(scene, options));
    }
}
