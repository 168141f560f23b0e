namespace Parkline.Engine.Logging;

/// <summary>
/// The loop's log: keeps the recent lines for tests and forwards each line to a sink (the program's
/// console and log file). Only the newest lines are kept, so a long session does not grow it without end.
/// </summary>
public sealed class LogBook : ILog
{
    private const int Keep = 2000;
    // Sized for the most it keeps, so a log line never grows the list mid-run.
    private readonly List<string> lines = new(Keep);

    /// <summary>Receives every line with its level.</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => lines;

    public void Debug(string line) => Write(LogLevel.Debug, line);

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Clear() => lines.Clear();

    private void Write(LogLevel level, string line)
    {
        if (lines.Count >= Keep)
            lines.RemoveRange(0, Keep / 2);
        lines.Add(line);
        Sink?.Invoke(level, line);
    }
}
