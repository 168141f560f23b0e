/*
 * Checks that bad start-up input is refused before any window opens, and that an unusable data
 * folder is reported but does not stop the game. Command lines go through CommandLine.Parse and
 * then StartupCheck, with scripts and paths built in a temporary folder. Script and screenshot
 * errors surface as a CommandLineException, while data folder trouble goes to a callback and
 * yields null. No window or display is needed, since the tests call the checks directly.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests;

public sealed class StartupCheckTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so files such as "plain" and
    /// "script.txt" never carry over from one row to the next.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A member needs both a row in the theory below, giving the expected message, and a setup in
    /// Arguments, giving the input that provokes it.
    /// </summary>
    public enum BadInput
    {
        ScriptMissing,
        ScriptIsAFolder,
        ScriptLineUnreadable,
        ScriptNumberNotFinite,
        ScriptUnknownKey,
        ScriptKeyAsANumber,
        ScriptPadUnknownButton,
        ScriptPadStickPastItsEnd,
        ScriptPadAimWithoutItsPoint,
        ScriptShotWhereNoFolderCanBe,
        ScriptShotIntoAMissingFolder,
        ScriptWaitOverAnHour,
        ScriptWaitNegative,
        ScriptWaitNotWhole,
        ScriptWordTooMany,
        ScriptTapFarOffTheCanvas,
        ScriptWorldPointOffTheLot,
        ScreenshotWhereNoFolderCanBe,
        ScreenshotIntoAMissingFolder,
        ScreenshotIsAFolder,
    }

    /// <summary>
    /// The second column is where the message must point: an option, or the script's file name with
    /// a line number counted from 1. The third is a fragment of the reason.
    /// </summary>
    [Theory]
    [InlineData(BadInput.ScriptMissing, "--input", "no such file")]
    [InlineData(BadInput.ScriptIsAFolder, "--input", "is a folder")]
    [InlineData(BadInput.ScriptLineUnreadable, "script.txt:2", "cannot read 'hop 1 2'")]
    [InlineData(BadInput.ScriptNumberNotFinite, "script.txt:1", "expected a number as word 2")]
    [InlineData(BadInput.ScriptUnknownKey, "script.txt:1", "cannot read 'key Jump'")]
    [InlineData(BadInput.ScriptKeyAsANumber, "script.txt:1", "cannot read 'key 7'")]
    [InlineData(BadInput.ScriptPadUnknownButton, "script.txt:1", "cannot read 'pad-press Z'")]
    [InlineData(BadInput.ScriptPadStickPastItsEnd, "script.txt:2", "a stick goes from -1 to 1 each way")]
    [InlineData(BadInput.ScriptPadAimWithoutItsPoint, "script.txt:1", "cannot read 'pad-aim-world 1'")]
    [InlineData(BadInput.ScriptShotWhereNoFolderCanBe, "script.txt:1", "does not exist")]
    [InlineData(BadInput.ScriptShotIntoAMissingFolder, "script.txt:1", "does not exist")]
    [InlineData(BadInput.ScriptWaitOverAnHour, "script.txt:1", "from 1 to 216000")]
    [InlineData(BadInput.ScriptWaitNegative, "script.txt:1", "from 1 to 216000")]
    [InlineData(BadInput.ScriptWaitNotWhole, "script.txt:1", "a whole number of frames")]
    [InlineData(BadInput.ScriptWordTooMany, "script.txt:1", "cannot read 'tap 1 2 3'")]
    [InlineData(BadInput.ScriptTapFarOffTheCanvas, "script.txt:1", "outside the canvas")]
    [InlineData(BadInput.ScriptWorldPointOffTheLot, "script.txt:1", "outside the lot")]
    [InlineData(BadInput.ScreenshotWhereNoFolderCanBe, "option '--screenshot'", "does not exist")]
    [InlineData(BadInput.ScreenshotIntoAMissingFolder, "option '--screenshot'", "does not exist")]
    [InlineData(BadInput.ScreenshotIsAFolder, "option '--screenshot'", "is a folder")]
    public void ABadInput_StopsBeforeTheWindow_WithOneMessageNamingTheOptionOrLine(BadInput input, string names, string says)
    {
        // Parsing stays outside Assert.Throws, so a row fails if the parser itself rejects the
        // arguments: these errors must come from StartupCheck.
        var options = CommandLine.Parse(Arguments(input));

        var error = Assert.Throws<CommandLineException>(() =>
        {
            // Screenshot rows pass no --input, so this call has to return quietly for the next one
            // to be reached.
            StartupCheck.InputScript(options);
            StartupCheck.Screenshot(options);
        });

        Assert.Contains(names, error.Message);
        Assert.Contains(says, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AGoodScript_IsReadWhole_AndAShotIntoAMissingFolderMakesNoFolder()
    {
        var script = folder.File("script.txt");
        // Values at the edge of what is allowed: 216000 is the longest wait accepted, and x 1280
        // is the right edge of the 1280-wide canvas, where the refused case taps at 5000.
        File.WriteAllText(script, "wait 216000\ntap 1280 0\nmove-world -11 6.2 5\nkey Escape\nshot " + folder.File("one.png") + "\n");
        var astray = folder.File("astray/one.png");
        File.WriteAllText(folder.File("astray.txt"), "shot " + astray + "\n");

        Assert.NotNull(StartupCheck.InputScript(CommandLine.Parse(["--input", script])));
        Assert.Throws<CommandLineException>(() => StartupCheck.InputScript(CommandLine.Parse(["--input", folder.File("astray.txt")])));
        // Checking a shot's path must leave the disk as it was; creating the parent folder would
        // hide the very mistake being reported.
        Assert.False(Directory.Exists(folder.File("astray")));
    }

    public enum Unusable
    {
        AFile,
        ADevice,
        Empty,
        UnderAFile,
    }

    [Theory]
    [InlineData(Unusable.AFile)]
    [InlineData(Unusable.ADevice)]
    [InlineData(Unusable.Empty)]
    [InlineData(Unusable.UnderAFile)]
    public void ADataFolderThatCannotBeUsed_IsSaidInOneLine_AndTheGamePlaysWithoutOne(Unusable kind)
    {
        File.WriteAllText(folder.File("plain"), "");
        // The last arm puts the folder beneath a regular file, so it can't be created either.
        var path = kind switch
        {
            Unusable.AFile => folder.File("plain"),
            Unusable.ADevice => "/dev/null",
            Unusable.Empty => "",
            _ => Path.Combine(folder.File("plain"), "data"),
        };
        var said = new List<string>();

        Assert.Null(StartupCheck.DataFolder(path, said.Add));

        // Assert.Single both demands exactly one message and hands it over for the text check.
        Assert.Contains($"the data folder '{path}' cannot be used", Assert.Single(said));
    }

    [Fact]
    public void AMissingDataFolder_IsMade()
    {
        // Two levels are missing, "new" and "data" inside it, so creating only the last one would
        // not be enough.
        var path = folder.File("new/data");
        var said = new List<string>();

        Assert.Equal(path, StartupCheck.DataFolder(path, said.Add));
        Assert.True(Directory.Exists(path));
        Assert.Empty(said);
    }

    private string[] Arguments(BadInput input)
    {
        var script = folder.File("script.txt");
        // Written before the switch because some cases use this regular file as a parent folder,
        // which makes any path below it impossible.
        File.WriteAllText(folder.File("plain"), "");
        // Cases that need no script text return here; the others carry on to the script written
        // below.
        switch (input)
        {
            case BadInput.ScriptMissing:
                return ["--input", folder.File("missing.txt")];
            case BadInput.ScriptIsAFolder:
                return ["--input", folder.Path];
            case BadInput.ScreenshotWhereNoFolderCanBe:
                return ["--screenshot", Path.Combine(folder.File("plain"), "shot.png")];
            case BadInput.ScreenshotIsAFolder:
                return ["--screenshot", folder.Path];
            case BadInput.ScreenshotIntoAMissingFolder:
                return ["--screenshot", folder.File("missing/shot.png")];
        }
        File.WriteAllText(script, input switch
        {
            BadInput.ScriptLineUnreadable => "wait 1\nhop 1 2\n",
            BadInput.ScriptNumberNotFinite => "tap NaN 3\n",
            BadInput.ScriptUnknownKey => "key Jump\n",
            BadInput.ScriptKeyAsANumber => "key 7\n",
            BadInput.ScriptPadUnknownButton => "pad-press Z\n",
            BadInput.ScriptPadStickPastItsEnd => "pad-stick 0 1 4\npad-stick 1.5 0 4\n",
            BadInput.ScriptPadAimWithoutItsPoint => "pad-aim-world 1\n",
            BadInput.ScriptShotIntoAMissingFolder => "shot " + folder.File("missing/shot.png") + "\n",
            BadInput.ScriptWaitOverAnHour => "wait 99999999999999\n",
            BadInput.ScriptWaitNegative => "wait -5\n",
            BadInput.ScriptWaitNotWhole => "wait 1.5\n",
            BadInput.ScriptWordTooMany => "tap 1 2 3\n",
            BadInput.ScriptTapFarOffTheCanvas => "tap 5000 300\n",
            BadInput.ScriptWorldPointOffTheLot => "press-world 400 0\n",
            _ => "shot " + Path.Combine(folder.File("plain"), "x", "shot.png") + "\n",
        });
        return ["--input", script];
    }
}
