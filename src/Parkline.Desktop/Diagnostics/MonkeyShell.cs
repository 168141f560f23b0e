using Parkline.Engine.Loop;
using Parkline.Engine.Services;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// The outside world while the monkey plays: its random taps reach the Quit and link controls too, and
/// must neither end the run early nor open a browser. Counts what the game asked for instead.
/// </summary>
public sealed class MonkeyShell : ILinkOpener, IQuitService
{
    public int LinksOpened { get; private set; }

    public int QuitsAsked { get; private set; }

    /// <summary>Puts itself on the loop in place of the desktop's opener and quit.</summary>
    public void Register(GameLoop loop)
    {
        loop.Services.Set<ILinkOpener>(this);
        loop.Services.Set<IQuitService>(this);
    }

    public bool Open(string url)
    {
        LinksOpened++;
        return true;
    }

    public void Quit() => QuitsAsked++;
}
