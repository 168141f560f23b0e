using Parkline.Engine.Logging;
using Parkline.Engine.Services;
using Parkline.Game.Content;

namespace Parkline.Game.Tests.Content;

public sealed class ShellConfigTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkline-config-" + Guid.NewGuid().ToString("N"));

    public ShellConfigTests() => Directory.CreateDirectory(folder);

    private string FilePath => Path.Combine(folder, ShellConfig.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Load_WithoutAFile_GivesTheDefaults_AndAllDefaultLinksCanBeOpened()
    {
        var log = new LogBook();
        var config = ShellConfig.Load(FilePath, log);

        Assert.Equal(new ShellConfig(), config);
        Assert.All(new[] { config.StorePage, config.SocialPage, config.MakerApps, config.PublisherSearch },
            link => Assert.True(WebLink.IsOpenable(link), link));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Load_KeepsGoodFields_AndNamesTheFileAndFieldOfEachBadOne()
    {
        File.WriteAllText(FilePath, """
            { "StorePage": "https://store.test/app", "SocialPage": "market://details?id=x", "RewardedVideoGameId": 42 }
            """);
        var log = new LogBook();

        var config = ShellConfig.Load(FilePath, log);

        Assert.Equal("https://store.test/app", config.StorePage);
        Assert.Equal(new ShellConfig().SocialPage, config.SocialPage);
        Assert.Equal(new ShellConfig().RewardedVideoGameId, config.RewardedVideoGameId);
        Assert.Contains(log.Lines, line => line.StartsWith($"{FilePath}: SocialPage:", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.StartsWith($"{FilePath}: RewardedVideoGameId:", StringComparison.Ordinal));
    }

    [Fact]
    public void Load_OfABrokenFile_LogsItAndFallsBackToTheDefaults()
    {
        File.WriteAllText(FilePath, "{ \"StorePage\": ");
        var log = new LogBook();

        Assert.Equal(new ShellConfig(), ShellConfig.Load(FilePath, log));
        Assert.Single(log.Lines);
        Assert.StartsWith(FilePath, log.Lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://store.test/app", true)]
    [InlineData("http://store.test/app?id=1", true)]
    [InlineData("market://details?id=parkline", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store.test/app", false)]
    [InlineData("", false)]
    [InlineData("--help", false)]
    [InlineData("https://store.test/app\nX-Injected: 1", false)]
    [InlineData("https://store.test/app\u0000", false)]
    [InlineData("https://store.test/a\u007fb", false)]
    [InlineData("https://store.test/a\tb", false)]
    [InlineData("  https://store.test/app", false)]
    [InlineData("https://store.test/app ", false)]
    [InlineData("https://store.test/my app", false)]
    [InlineData("https://store.test/\u00a0", false)]
    [InlineData("https://", false)]
    [InlineData("http:///path", false)]
    [InlineData("https://store.test/app?q=a%20b#top", true)]
    public void WebLink_AcceptsOnlyAbsoluteHttpLinks(string url, bool openable) =>
        Assert.Equal(openable, WebLink.IsOpenable(url));

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    [InlineData(200_000, false)]
    public void WebLink_AcceptsAtMost2048Characters(int length, bool openable)
    {
        const string Start = "https://store.test/";
        Assert.Equal(openable, WebLink.IsOpenable(Start + new string('a', length - Start.Length)));
    }

    [Fact]
    public void ARefusedLink_IsLoggedCutToAReadableLength()
    {
        var huge = "https://store.test/\n" + new string('a', 200_000);
        File.WriteAllText(FilePath, $"{{ \"StorePage\": \"{huge.Replace("\n", "\\n", StringComparison.Ordinal)}\" }}");
        var log = new LogBook();

        var config = ShellConfig.Load(FilePath, log);

        Assert.Equal(new ShellConfig().StorePage, config.StorePage);
        var line = Assert.Single(log.Lines);
        Assert.InRange(line.Length, 1, 600);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("more characters", line);
    }

    [Theory]
    [InlineData("\"AdIntervalSeconds\": 90, \"AdsFromCompletedLevels\": 0", 90f, 0, null)]
    [InlineData("\"AdIntervalSeconds\": 3601", 240f, 4, "AdIntervalSeconds")]
    [InlineData("\"AdIntervalSeconds\": -1", 240f, 4, "AdIntervalSeconds")]
    [InlineData("\"AdIntervalSeconds\": \"often\"", 240f, 4, "AdIntervalSeconds")]
    [InlineData("\"AdsFromCompletedLevels\": 21", 240f, 4, "AdsFromCompletedLevels")]
    [InlineData("\"AdsFromCompletedLevels\": 2.5", 240f, 4, "AdsFromCompletedLevels")]
    public void AdCaps_AreReadInTheirRange_AndAValueOutsideItKeepsItsDefault(string fields, float interval, int fromLevels, string? refused)
    {
        File.WriteAllText(FilePath, $"{{ {fields} }}");
        var log = new LogBook();

        var caps = ShellConfig.Load(FilePath, log).AdCaps;

        Assert.Equal(interval, caps.IntervalSeconds);
        Assert.Equal(fromLevels, caps.FromCompletedLevels);
        if (refused is null)
            Assert.Empty(log.Lines);
        else
            Assert.StartsWith($"{FilePath}: {refused}: expected", Assert.Single(log.Lines), StringComparison.Ordinal);
    }
}
