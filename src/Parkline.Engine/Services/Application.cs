namespace Parkline.Engine;

/// <summary>The running loop's program services, for scripts: links, quitting and the data folder.</summary>
public static class Application
{
    private static ServiceRegistry Services => GameLoop.Running.Services;

    /// <summary>Opens an http(s) link through the registered <see cref="ILinkOpener"/>; false when it was not opened.</summary>
    public static bool OpenURL(string url) => Services.Get<ILinkOpener>().Open(url);

    /// <summary>Asks the program to exit after this frame.</summary>
    public static void Quit() => Services.Get<IQuitService>().Quit();

    /// <summary>The game's persistent data folder.</summary>
    public static string PersistentDataPath => Services.Get<IStorageFolders>().DataFolder;
}
