using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
namespace Parkline.Engine.Services;

/// <summary>
/// The running loop's program services, for scripts: links, quitting and the data folder. A service
/// the host did not register is logged as an error and the call does nothing, so a button never
/// stops the game.
/// </summary>
public static class Application
{
    private static ServiceRegistry Services => GameLoop.Running.Services;

    /// <summary>Opens an http(s) link through the registered <see cref="ILinkOpener"/>; false when it was not opened.</summary>
    public static bool OpenURL(string url) => Use<ILinkOpener>()?.Open(url) ?? false;

    /// <summary>Asks the program to exit after this frame.</summary>
    public static void Quit() => Use<IQuitService>()?.Quit();

    /// <summary>The game's persistent data folder, or null (logged) when the host registered none.</summary>
    public static string? PersistentDataPath => Use<IStorageFolders>()?.DataFolder;

    internal static T? Use<T>() where T : class
    {
        var service = Services.Find<T>();
        if (service is null)
            Debug.LogError($"No {typeof(T).Name} service is registered; the call was skipped.");
        return service;
    }
}
