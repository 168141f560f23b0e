namespace Parkline.Desktop;

/// <summary>The program's console: plain lines to standard output, problems to standard error.</summary>
public static class ConsoleLog
{
    public static void Info(string line) => Console.Out.WriteLine(line);

    public static void Error(string line) => Console.Error.WriteLine(line);

    /// <summary>The engine log's sink: "error" lines to standard error, the rest to standard output.</summary>
    public static void Write(string level, string line)
    {
        if (level == "error")
            Error(line);
        else
            Info(line);
    }
}
