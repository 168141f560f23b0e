using Parkline.Engine.Logging;

namespace Parkline.Desktop.Diagnostics;

/// <summary>The program's console: plain lines to standard output, problems to standard error.</summary>
public static class ConsoleLog
{
    public static void Info(string line) => Console.Out.WriteLine(line);

    public static void Error(string line) => Console.Error.WriteLine(line);

    /// <summary>The engine log's terminal side: errors to standard error, information to standard output, debug lines nowhere.</summary>
    public static void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Error(line);
        else if (level == LogLevel.Info)
            Info(line);
    }
}
