using Parkline.Engine;

namespace Parkline.Desktop;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}
