/*
 * Pins down how argument lists become options, which messages bad ones give, and where the
 * settings file ends up. Parse handles the ordinary run and ParseVerify the asset check, which
 * takes a different set of arguments. Failures are expected as CommandLineException, and the tests
 * match a fragment of the message, so wording around that fragment may change freely.
 */
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Parse_ReadsEveryOption()
    {
        var options = CommandLine.Parse([
            "--frames", "60", "--screenshot", "shot.png", "--data-dir", "/tmp/d", "--size", "800x450",
            "--fixed-step", "--report-startup", "--report-frames", "--quality", "0", "--level", "3", "--ads", "fail",
        ]);

        Assert.Equal(60, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal((800, 450), (options.Width, options.Height));
        Assert.True(options.FixedStep);
        Assert.True(options.ReportStartup);
        Assert.True(options.ReportFrames);
        Assert.Equal(0, options.Quality);
        // There is no switch of its own for test mode here: --level turns it on and also supplies
        // the level, while a run without arguments leaves it off.
        Assert.True(options.Game.TestMode);
        Assert.Equal(3, options.Game.TestModeLevel);
        Assert.Equal(AdMode.Fail, options.Game.Ads);
        Assert.False(options.Help);
    }

    [Fact]
    public void Parse_WithNothing_GivesTheDefaults()
    {
        var options = CommandLine.Parse([]);

        Assert.Equal((1280, 720), (options.Width, options.Height));
        // Null means no limit was given, which differs from zero; an explicit --frames 0 is
        // rejected.
        Assert.Null(options.Frames);
        Assert.False(options.Game.TestMode);
        Assert.Equal(AdMode.On, options.Game.Ads);
        Assert.Null(options.Quality);
        Assert.False(options.FixedStep);
    }

    /// <summary>
    /// Each row is split at spaces into separate arguments. The rows cover unknown options, missing
    /// values, values of the wrong form or out of range, and options that exclude each other. 10x10
    /// has the right form yet is refused with the same message as a malformed size, and in
    /// "--screenshot --frames 3" the following option is not swallowed as the file name.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--frames", "'--frames' needs a value")]
    [InlineData("--frames 0", "at least 1, not '0'")]
    [InlineData("--frames -5", "not '-5'")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--size 1280", "WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "WIDTHxHEIGHT")]
    [InlineData("--size 1280x720x3", "WIDTHxHEIGHT")]
    [InlineData("--ads maybe", "expected on, off or fail, got 'maybe'")]
    [InlineData("--level 21", "from 1 to 20, got '21'")]
    [InlineData("--level 0", "from 1 to 20, got '0'")]
    [InlineData("--quality 3", "0, 1 or 2, not '3'")]
    [InlineData("--level", "'--level' needs a value")]
    [InlineData("--screenshot --frames 3", "'--screenshot' needs a value")]
    [InlineData("--monkey", "'--monkey' needs a value")]
    [InlineData("--monkey seven", "whole number as its seed, not 'seven'")]
    [InlineData("--monkey 3 --input play.txt", "give one")]
    public void Parse_RejectsBadArguments_WithAMessageNamingTheProblem(string line, string expected)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));

        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Options that Parse accepts, such as --frames, are refused here, and the folder has to exist.
    /// </summary>
    [Theory]
    [InlineData("extra", "not 'extra'")]
    [InlineData("--frames 5", "not '--frames'")]
    [InlineData("--foo", "not '--foo'")]
    [InlineData("--assets", "'--assets' needs a value")]
    [InlineData("--assets /no/such/folder", "'/no/such/folder' is no folder")]
    public void ParseVerify_RejectsAnythingButAnAssetsFolder(string line, string expected)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.ParseVerify(line.Split(' ')));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void ParseVerify_TakesTheAssetsFolder()
    {
        // The temp folder serves as one that exists on any machine; the expected value goes
        // through GetFullPath because the parser hands back a full path.
        var folder = Path.GetTempPath();

        Assert.Equal(Path.GetFullPath(folder), CommandLine.ParseVerify(["--assets", folder]).AssetFolder);
    }

    /// <summary>
    /// The data folder wins and holds the file directly, while the other two places add a parkline
    /// subfolder. An empty XDG_CONFIG_HOME counts as unset, so the third row falls through to
    /// .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", null, "/home/u", "/data/settings.json")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/parkline/settings.json")]
    [InlineData(null, "", "/home/u", "/home/u/.config/parkline/settings.json")]
    [InlineData(null, null, "/home/u", "/home/u/.config/parkline/settings.json")]
    public void SettingsPath_PrefersTheDataFolder_ThenXdgConfig_ThenHome(string? dataDir, string? xdg, string home, string expected)
    {
        var options = CommandLine.Parse(dataDir is null ? [] : ["--data-dir", dataDir]);
        // The lookup is passed in as a function, so the test needs no change to the process
        // environment, which other tests share.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, options.SettingsPath(name => environment.GetValueOrDefault(name)));
    }
}
