using System.Globalization;
using Parkline.Engine.Logging;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// The last word of a run that something escaped: the error, its stack and the recent log lines go to a
/// file in the data folder, and the player reads one line saying where.
/// </summary>
public static class CrashReport
{
    /// <summary>The program's exit code after a crash (a fault of the software, not of its input).</summary>
    public const int ExitCode = 70;

    private const int RecentLines = 50;

    public static int Write(Exception error, string? dataFolder, LogBook log)
    {
        var summary = $"{error.GetType().Name}: {LogText.Cut(error.Message)}";
        var file = dataFolder is null ? null : Save(error, dataFolder, log);
        ConsoleLog.Error(file is null
            ? $"Parkline: stopped by an unexpected error ({summary}); no crash report could be written."
            : $"Parkline: stopped by an unexpected error ({summary}); the details are in '{file}'.");
        return ExitCode;
    }

    private static string? Save(Exception error, string dataFolder, LogBook log)
    {
        var file = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt"));
        try
        {
            var recent = log.Lines.Skip(Math.Max(0, log.Lines.Count - RecentLines));
            File.WriteAllText(file, $"{error}{Environment.NewLine}{Environment.NewLine}Recent log lines:{Environment.NewLine}{string.Join(Environment.NewLine, recent)}{Environment.NewLine}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
