using Parkline.Engine.Services;

namespace Parkline.Testing.Services;

/// <summary>A clock for tests that shows the time it is set to.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime LocalNow { get; set; } = now;

    /// <summary>The set time taken as UTC.</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc);
}
