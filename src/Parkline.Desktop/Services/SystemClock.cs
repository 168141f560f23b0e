/*
 * Reads the machine's time afresh on each access, local or UTC.
 */
using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
