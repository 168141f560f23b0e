using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>A link opener for tests: keeps the links it was asked to open, applying the same rule as the desktop.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];
    private readonly List<string> refused = [];

    public IReadOnlyList<string> Opened => opened;

    public IReadOnlyList<string> Refused => refused;

    public bool Open(string url)
    {
        if (!WebLink.IsOpenable(url))
        {
            refused.Add(url);
            return false;
        }
        opened.Add(url);
        return true;
    }
}
