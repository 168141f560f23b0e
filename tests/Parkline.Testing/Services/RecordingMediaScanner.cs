using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>A media scanner for tests: keeps every announcement.</summary>
public sealed class RecordingMediaScanner : IMediaScanner
{
    private readonly List<string> announced = [];

    public IReadOnlyList<string> Announced => announced;

    public void Announce(string fileUri) => announced.Add(fileUri);
}
