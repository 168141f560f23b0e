using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}
