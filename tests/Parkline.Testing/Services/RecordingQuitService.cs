using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>A quit service for tests: counts the requests and exits nothing.</summary>
public sealed class RecordingQuitService : IQuitService
{
    public int Requests { get; private set; }

    public void Quit() => Requests++;
}
