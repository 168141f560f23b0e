using System.Globalization;
using System.Text;

namespace Parkline.Engine.Logging;

/// <summary>
/// The program's log on disk: every line with its time and level, written through as it comes so a
/// crash keeps it. When the file would grow past its cap it becomes the one old copy
/// (<see cref="OldCopy"/>) and a new file starts. A file that cannot be written is reported once
/// through <c>report</c> and left alone for the rest of the run.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultCap = 1024 * 1024;

    private readonly string path;
    private readonly long cap;
    private readonly Action<string> report;
    private StreamWriter? writer;
    private long size;

    public LogFile(string path, Action<string> report, long cap = DefaultCap)
    {
        this.path = path;
        this.cap = cap;
        this.report = report;
        Open();
    }

    public string OldCopy => path + ".old";

    public void Write(LogLevel level, string line)
    {
        if (writer is null)
            return;
        var text = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToLowerInvariant()}: {line}{Environment.NewLine}");
        var bytes = Encoding.UTF8.GetByteCount(text);
        try
        {
            if (size > 0 && size + bytes > cap)
            {
                writer.Dispose();
                writer = null;
                File.Move(path, OldCopy, overwrite: true);
                Open();
                if (writer is null)
                    return;
            }
            writer.Write(text);
            size += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public void Dispose() => writer?.Dispose();

    private void Open()
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            size = stream.Length;
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // A full disk refuses the last flush too; the lines it held are lost with the file.
        }
        writer = null;
        report($"Log: could not write '{path}' ({e.Message}); no log file for the rest of this run.");
    }
}
