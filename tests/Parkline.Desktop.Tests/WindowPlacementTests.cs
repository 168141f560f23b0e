/*
 * Checks how a window placement is fitted to the monitors present, and how it is saved to and
 * loaded from a file. The fitting cases are pure arithmetic on rectangles, while the file cases
 * use a temporary folder and a log book, because a failed load or save is reported as a log line
 * and not thrown.
 */
using Parkline.Desktop.Tests.Support;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Logging;

namespace Parkline.Desktop.Tests;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Wide = new(0, 0, 1920, 1080);
    /// <summary>
    /// Begins at x 1920, where the first monitor ends, so a window at x 2000 is on this one.
    /// </summary>
    private static readonly MonitorArea RightOfWide = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Centring halves the space left over: 1000 x 600 on 1920 x 1080 gives (1920 - 1000) / 2 = 460
    /// and (1080 - 600) / 2 = 240. In the last case x 1800 leaves only 120 of the window's 800
    /// pixels on screen, too few to keep it there.
    /// </summary>
    public static TheoryData<string, WindowPlacement, MonitorArea[], WindowPlacement> Fits => new()
    {
        { "on screen: kept", new(100, 80, 1280, 720, false), [Wide], new(100, 80, 1280, 720, false) },
        { "on the second monitor: kept", new(2000, 100, 1000, 600, true), [Wide, RightOfWide], new(2000, 100, 1000, 600, true) },
        { "second monitor unplugged: centred on the first", new(2000, 100, 1000, 600, false), [Wide], new(460, 240, 1000, 600, false) },
        { "title bar above the screen: centred", new(100, -200, 800, 450, false), [Wide], new(560, 315, 800, 450, false) },
        { "larger than the monitor now: shrunk and centred", new(5000, 0, 2560, 1440, false), [Wide], new(0, 0, 1920, 1080, false) },
        { "mostly off the right edge: centred", new(1800, 50, 800, 450, false), [Wide], new(560, 315, 800, 450, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void FitTo_BringsTheWindowWhereThePlayerCanReachIt(string _, WindowPlacement saved, MonitorArea[] monitors, WindowPlacement expected) =>
        Assert.Equal(expected, saved.FitTo(monitors));

    [Fact]
    public void SavedPlacement_ComesBackAsItWas()
    {
        using var folder = new TempFolder();
        var path = folder.File(WindowPlacement.FileName);
        var log = new LogBook();

        new WindowPlacement(40, 30, 1024, 576, true).Save(path, log);

        Assert.Equal(new WindowPlacement(40, 30, 1024, 576, true), WindowPlacement.Load(path, log));
        // Saving must leave no temporary file behind in the player's folder.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    /// <summary>
    /// Text that does not parse, a value of the wrong type, and a well-formed size too small to use
    /// all load as null, with one log line naming the file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"X\": \"left\", \"Y\": 0, \"Width\": 800, \"Height\": 450}")]
    [InlineData("{\"X\": 0, \"Y\": 0, \"Width\": 10, \"Height\": 5}")]
    public void BrokenFile_OpensAtTheDefaultSize_WithOneLine(string text)
    {
        using var folder = new TempFolder();
        var path = folder.File(WindowPlacement.FileName);
        File.WriteAllText(path, text);
        var log = new LogBook();

        Assert.Null(WindowPlacement.Load(path, log));
        Assert.Single(log.Lines, line => line.Contains(path));
    }

    [Fact]
    public void UnwritableFolder_CostsOnlyThePlace()
    {
        using var folder = new TempFolder();
        // A plain file stands where the folder should be, so nothing can be written beneath it.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var log = new LogBook();

        new WindowPlacement(0, 0, 800, 450, false).Save(Path.Combine(blocker, WindowPlacement.FileName), log);

        Assert.Single(log.Lines, line => line.Contains("could not be saved"));
    }
}
