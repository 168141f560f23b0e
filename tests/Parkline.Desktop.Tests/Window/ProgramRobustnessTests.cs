/*
 * Spoils the content, the data folder or the place a file is written to, runs the real program
 * against it, and reads the exit code, the console and the files left behind. Content faults must
 * stop the program with code 2, while an unusable data folder or a failed capture must let it play
 * on to code 0. A fault thrown at run time is provoked through the showcase program, which must
 * leave its stack in a report file. Assets are broken only in a copy made by CopyOfTheContent, so
 * the tests can share one source folder.
 */
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Tests.Support;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program with bad content, unusable folders and a fault at run time: one line, never a stack trace.</summary>
public sealed class ProgramRobustnessTests
{
    /// <summary>
    /// Names the one thing each case of the theory spoils; the switch in the test does the
    /// spoiling. A new value needs a case there as well as an InlineData row, or the program runs
    /// on whole content and the exit code check fails.
    /// </summary>
    public enum Broken
    {
        LevelField,
        VehiclesMissing,
        ShellLink,
        InputScriptLine,
        FontReplacedByText,
        FontsFolderMissing,
    }

    [WindowTheory]
    [InlineData(Broken.LevelField, "levels/level20.json: bulldozer: expected a whole number")]
    [InlineData(Broken.VehiclesMissing, "vehicles.json: cannot be read")]
    [InlineData(Broken.ShellLink, "shell.json: StorePage:")]
    [InlineData(Broken.InputScriptLine, "script.txt:1: cannot read 'jump'")]
    [InlineData(Broken.FontReplacedByText, "fonts/DejaVuSans.ttf: not a TrueType font")]
    [InlineData(Broken.FontsFolderMissing, "has no fonts/")]
    public void ABrokenFile_StopsTheProgramBeforeTheWindow_WithOneLineNamingFileAndField(Broken broken, string expected)
    {
        using var folder = new TempFolder();
        var assets = CopyOfTheContent(folder);
        var script = folder.File("script.txt");
        // A valid script is written first, so in every case but InputScriptLine the input is sound
        // and the error can come only from the file that was broken.
        File.WriteAllText(script, "wait 1\n");
        switch (broken)
        {
            case Broken.LevelField:
                var level = Path.Combine(assets, "levels", "level20.json");
                // Puts a word where a digit stood: "bulldozer": 0 becomes "bulldozer": "none". The
                // file is still valid JSON, so the complaint must be about the field's type. The
                // pattern takes a single digit; if it matched nothing, the level would stay whole
                // and the test would fail on the exit code.
                File.WriteAllText(level, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(level), "\"bulldozer\":\\s*\\d", "\"bulldozer\": \"none\""));
                break;
            case Broken.VehiclesMissing:
                File.Delete(Path.Combine(assets, "vehicles.json"));
                break;
            case Broken.ShellLink:
                File.WriteAllText(folder.File("shell.json"), "{ \"StorePage\": \"https://store.test/\\u0007\" }");
                break;
            case Broken.InputScriptLine:
                File.WriteAllText(script, "jump\n");
                break;
            case Broken.FontReplacedByText:
                // The licence is plain text under a font's name, so the file exists and can be
                // read but is no font. Overwrite is needed because the copy already holds the real
                // one.
                File.Copy(Path.Combine(TestAssets.Folder, "fonts", "LICENSE"), Path.Combine(assets, "fonts", "DejaVuSans.ttf"), overwrite: true);
                break;
            case Broken.FontsFolderMissing:
                Directory.Delete(Path.Combine(assets, "fonts"), recursive: true);
                break;
        }

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "5", "--data-dir", folder.Path, "--assets", assets, "--input", script);

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Parkline: ", line);
        Assert.Contains(expected, line);
        Assert.DoesNotContain("   at ", run.Error);
    }

    [WindowTheory]
    [InlineData("file")]
    [InlineData("/dev/null")]
    [InlineData("")]
    public void AnUnusableDataFolder_IsOneLine_AndTheGamePlays(string given)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "");
        // An attribute can hold only constants, so the word 'file' is swapped here for the path of
        // the ordinary file just made in the temporary folder. The other values go to the program
        // as they are.
        var dataDir = given == "file" ? folder.File("file") : given;

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "30", "--fixed-step", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"the data folder '{dataDir}' cannot be used", Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // /dev/full takes the file and refuses every byte, as a full disk does.
    [WindowFact]
    public void AScreenshotThatCannotBeWritten_IsOneLineOfOurs_AndNeverSaidSaved()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "5", "--fixed-step", "--data-dir", folder.Path, "--screenshot", "/dev/full");

        // The two streams are joined because the test cares what is said, not on which stream.
        var said = run.Output + run.Error;
        Assert.Contains("Screenshot: could not write '/dev/full' (", said);
        Assert.DoesNotContain("Screenshot saved", said);
        Assert.DoesNotContain("WARNING", said);
    }

    // F's toast looks for the file on the next frame: a short file left on a full disk would read as saved.
    [RootWindowFact]
    public void AScreenshotOnAFullDisk_LeavesNoFile_ForTheToastToMistakeForSaved()
    {
        using var data = new FullFolder(kilobytes: 300);
        // The script lives in a folder of its own, so writing it does not depend on the room left
        // in the small data folder.
        using var folder = new TempFolder();
        var script = folder.File("script.txt");
        File.WriteAllLines(script, ["wait 40", "key F", "wait 10"]);

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--data-dir", data.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Capture: could not write", run.Output + run.Error);
        var shots = Path.Combine(data.Path, "screenshots");
        // Directory.GetFiles throws when the folder is missing, so a screenshots folder that was
        // never made counts as empty.
        Assert.Empty(Directory.Exists(shots) ? Directory.GetFiles(shots) : []);
    }

    [WindowFact]
    public void TheGamesDebugLines_GoToTheLogFile_AndNotToTheTerminal()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--frames", "30", "--fixed-step", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("Select quality", run.Output);
        // The log is read only after the run has ended. Finding the line here shows that it was
        // moved, not merely dropped from the terminal.
        var log = File.ReadAllText(folder.File(DesktopHost.LogFileName));
        Assert.Contains("debug: Select quality : ", log);
        Assert.Contains("info: Local ad network started", log);
    }

    [WindowFact]
    public void AFaultThatEscapesAtRunTime_IsOneLine_AndACrashReportWithTheStack()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InWindow(ProgramRun.ShowcaseDll, "--crash", "--frames", "5", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == CrashReport.ExitCode, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("the showcase broke on purpose", line);
        // The search starts from the full folder path, so the result is a full path too, and the
        // console line must quote exactly that path for the player to find the report.
        var report = Assert.Single(Directory.GetFiles(folder.Path, "crash-*.txt"));
        Assert.Contains($"'{report}'", line);
        var text = File.ReadAllText(report);
        Assert.Contains("InvalidOperationException: the showcase broke on purpose", text);
        // Three spaces and 'at' begin a .NET stack line. The stack belongs in the report alone, as
        // the single line allowed on standard error leaves no room for it.
        Assert.Contains("   at ", text);
    }

    /// <summary>
    /// Copies vehicles.json and the files directly inside levels and fonts, and returns the new
    /// assets folder. It does not go into deeper folders, so content the program comes to need
    /// elsewhere must be added here. Call it before breaking anything, since the cases change files
    /// that it creates.
    /// </summary>
    private static string CopyOfTheContent(TempFolder folder)
    {
        var source = TestAssets.Folder;
        var assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "levels"));
        File.Copy(Path.Combine(source, "vehicles.json"), Path.Combine(assets, "vehicles.json"));
        foreach (var level in Directory.GetFiles(Path.Combine(source, "levels")))
            File.Copy(level, Path.Combine(assets, "levels", Path.GetFileName(level)));
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(source, "fonts")))
            File.Copy(font, Path.Combine(assets, "fonts", Path.GetFileName(font)));
        return assets;
    }
}
