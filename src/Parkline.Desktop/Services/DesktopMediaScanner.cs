using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>The desktop has no media index to tell: file managers and viewers see new pictures by themselves.</summary>
public sealed class DesktopMediaScanner : IMediaScanner
{
    public void Announce(string fileUri)
    {
    }
}
