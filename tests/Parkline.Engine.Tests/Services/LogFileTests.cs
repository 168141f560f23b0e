/*
 * Checks the log file's size cap, its appending across runs and its behaviour when the path can't
 * be written. Each test writes through a LogFile and then reads the folder back from disk, while
 * the callback passed to the constructor collects what the log says about its own trouble.
 */
using Parkline.Engine.Logging;
namespace Parkline.Engine.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkline-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(folder);

    private string LogPath => Path.Combine(folder, "parkline.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(10)]
    [InlineData(500)]
    [InlineData(5000)]
    public void TheFile_StaysUnderItsCap_KeepingOneOldCopy(int lines)
    {
        const long Cap = 4096;
        var said = new List<string>();
        // The log is disposed at the end of this block, before the file is measured and read.
        using (var log = new LogFile(LogPath, said.Add, Cap))
        {
            for (var i = 0; i < lines; i++)
                log.Write(LogLevel.Debug, $"line {i} EDGE");
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, Cap);
        // The newest line must be in the current file, even when the log has just moved older
        // lines to the copy.
        Assert.EndsWith($"debug: line {lines - 1} EDGE", File.ReadAllLines(LogPath)[^1]);
        // Takes about 40 characters a line: 10 lines make 400 and fit under 4096, while 500 and
        // 5000 lines make 20,000 and 200,000 and must have produced an old copy.
        Assert.Equal(lines * 40 > Cap, File.Exists(LogPath + ".old"));
        // The full listing shows that many turnovers still leave one old copy. It is sorted
        // because GetFiles promises no order.
        Assert.Equal(["parkline.log", .. lines * 40 > Cap ? new[] { "parkline.log.old" } : []], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Empty(said);
    }

    [Fact]
    public void ANewRun_AppendsToTheFile()
    {
        using (var first = new LogFile(LogPath, _ => { }))
            first.Write(LogLevel.Info, "first run");
        using (var second = new LogFile(LogPath, _ => { }))
            second.Write(LogLevel.Error, "second run");

        Assert.Collection(File.ReadAllLines(LogPath),
            l => Assert.EndsWith("info: first run", l),
            l => Assert.EndsWith("error: second run", l));
    }

    [Fact]
    public void AFileThatCannotBeWritten_IsSaidOnce_AndNothingThrows()
    {
        // A folder at the log's own path makes opening it as a file fail. Two writes follow, but
        // only one message may come out.
        Directory.CreateDirectory(LogPath);
        var said = new List<string>();

        using var log = new LogFile(LogPath, said.Add);
        log.Write(LogLevel.Info, "a");
        log.Write(LogLevel.Error, "b");

        Assert.Contains($"could not write '{LogPath}'", Assert.Single(said));
    }
}
