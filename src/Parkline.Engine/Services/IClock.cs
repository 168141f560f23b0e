namespace Parkline.Engine.Services;

/// <summary>The wall clock. Game logic that needs the time of day reads it here, so tests can fix it.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The current date and time in UTC: the same moment for every player, whatever their time zone.</summary>
    DateTime UtcNow { get; }
}
