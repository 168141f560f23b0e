namespace Parkline.Engine.Services;

/// <summary>Opens a web link in the user's browser. Runs on the game thread and returns at once.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the platform. Only absolute http and https links are opened;
    /// anything else, or a platform that cannot open it, is logged and returns false. Never throws.
    /// </summary>
    bool Open(string url);
}
