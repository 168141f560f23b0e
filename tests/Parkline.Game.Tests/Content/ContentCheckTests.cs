/*
 * Runs ContentCheck over a damaged copy of the real content and checks the problem lines it
 * returns. The constructor copies the vehicles, levels and fonts to a temporary folder, Break
 * damages that copy on disk, and Dispose deletes it. xUnit creates a new instance for each test
 * case, so damage from one case never reaches the next. Some tests also run LevelVerifier on the
 * same folder to compare the two reports.
 */
using Parkline.Game.Content;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Content;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// The random part gives each test case a folder of its own, so Dispose can delete the whole
    /// tree without touching another case's copy.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "parkline-content-" + Guid.NewGuid().ToString("N"));

    public ContentCheckTests()
    {
        // Also creates the root and assets folders above it, which File.Copy would not do.
        Directory.CreateDirectory(Path.Combine(Assets, "levels"));
        File.Copy(Path.Combine(TestAssets.Folder, VehiclesFile.FileName), Path.Combine(Assets, VehiclesFile.FileName));
        for (var number = 1; number <= LevelFile.LevelCount; number++)
            File.Copy(Path.Combine(TestAssets.Folder, "levels", LevelFile.FileName(number)), LevelPath(number));
        Directory.CreateDirectory(Path.Combine(Assets, FontFile.Folder));
        foreach (var font in FontFile.Names)
            File.Copy(FontFile.PathOf(TestAssets.Folder, font), FontPath(font));
    }

    private string Assets => Path.Combine(root, "assets");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheShippedContent_HasNoProblem()
    {
        // No shell.json has been written here, so this also shows that its absence is not a
        // problem.
        Assert.Empty(ContentCheck.Problems(Assets, Path.Combine(root, "shell.json")));
    }

    /// <summary>
    /// Each value needs its own case in Break. A value without one would leave the content whole,
    /// and the test would fail for want of a problem line.
    /// </summary>
    public enum Breakage
    {
        LevelMissing,
        LevelNotJson,
        LevelFieldOfWrongType,
        LevelOutsideThePlayArea,
        LevelAsAFolder,
        VehiclesMissing,
        VehiclesPriceOfWrongType,
        VehiclesTooFew,
        FontReplacedByText,
        FontEmpty,
        FontMissing,
        FontCutShort,
        FontsFolderMissing,
    }

    [Theory]
    [InlineData(Breakage.LevelMissing, "level20.json: cannot be read")]
    [InlineData(Breakage.LevelNotJson, "level20.json: line 1: not valid JSON")]
    [InlineData(Breakage.LevelFieldOfWrongType, "level20.json: bulldozer: expected a whole number")]
    [InlineData(Breakage.LevelOutsideThePlayArea, "level20.json: cars[0].x: 99 is outside the play area")]
    [InlineData(Breakage.LevelAsAFolder, "level20.json: cannot be read")]
    [InlineData(Breakage.VehiclesMissing, "vehicles.json: cannot be read")]
    [InlineData(Breakage.VehiclesPriceOfWrongType, "vehicles.json: vehicles[2].price: expected a whole number")]
    [InlineData(Breakage.VehiclesTooFew, "vehicles.json: vehicles: expected 10 vehicles, found 2")]
    [InlineData(Breakage.FontReplacedByText, "fonts/DejaVuSans.ttf: not a TrueType font (its header")]
    [InlineData(Breakage.FontEmpty, "fonts/DejaVuSans-Bold.ttf: not a TrueType font (the file is empty)")]
    [InlineData(Breakage.FontMissing, "fonts/DejaVuSans.ttf: cannot be read")]
    [InlineData(Breakage.FontCutShort, "fonts/DejaVuSans.ttf: not a TrueType font (its '")]
    [InlineData(Breakage.FontsFolderMissing, "has no fonts/")]
    public void ABrokenFile_GivesOneLineNamingTheFileAndField(Breakage breakage, string expected)
    {
        Break(breakage);

        // Single demands exactly one line, so a breakage must not set off follow-on problems.
        // Passing null leaves out the shell file.
        Assert.Contains(expected, Assert.Single(ContentCheck.Problems(Assets, null)));
    }

    /// <summary>
    /// The two breakages are in different files, so one problem must not hide the other. The
    /// verifier has to quote each line word for word inside its own "FAILED (broken: ...)".
    /// </summary>
    [Fact]
    public void TheLines_AreTheOnesVerifyLevelsGives()
    {
        Break(Breakage.LevelOutsideThePlayArea);
        Break(Breakage.VehiclesTooFew);
        var verify = new StringWriter();

        LevelVerifier.Run(Assets, verify);

        var problems = ContentCheck.Problems(Assets, null);
        Assert.Equal(2, problems.Count);
        Assert.All(problems, problem => Assert.Contains($"FAILED (broken: {problem})", verify.ToString()));
    }

    /// <summary>
    /// A missing folder is reported once, not once for every file that cannot be found in it.
    /// </summary>
    [Fact]
    public void AMissingFolder_IsOneLine()
    {
        var missing = Path.Combine(root, "nowhere");

        Assert.Equal([$"the content folder '{missing}' does not exist"], ContentCheck.Problems(missing, null));
    }

    [Fact]
    public void AFolderWithoutTheContent_IsOneLineNamingWhatItLacks_ForTheGameAndForVerifyLevels()
    {
        var empty = Path.Combine(root, "empty");
        Directory.CreateDirectory(empty);
        var verify = new StringWriter();

        var problem = Assert.Single(ContentCheck.Problems(empty, null));
        var code = LevelVerifier.Run(empty, verify);

        Assert.Contains("has no levels/, no vehicles.json, no fonts/", problem);
        Assert.Equal(2, code);
        // The verifier does not ask for fonts: the semicolon straight after vehicles.json shows
        // that its list ends there, while the game's list above goes on to fonts/. It prints one
        // line and returns 2, without a failure for each level.
        Assert.Contains("has no levels/, no vehicles.json;", Assert.Single(verify.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void ABrokenShellFile_IsAProblemNamingItsField_AndAMissingOneIsNot()
    {
        var shell = Path.Combine(root, "shell.json");
        Assert.Empty(ContentCheck.Problems(Assets, shell));

        // The doubled backslash puts the JSON escape \n into the file. The file is therefore valid
        // JSON, and the fault is the line break inside the link once it is read.
        File.WriteAllText(shell, "{ \"StorePage\": \"https://store.test/\\napp\" }");

        var problem = Assert.Single(ContentCheck.Problems(Assets, shell));
        Assert.StartsWith($"{shell}: StorePage: expected a well-formed http or https link", problem);
        Assert.DoesNotContain("keeping", problem);
    }

    private string FontPath(string name) => FontFile.PathOf(Assets, name);

    private string LevelPath(int number) => Path.Combine(Assets, "levels", LevelFile.FileName(number));

    /// <summary>
    /// Both files are read before the switch, so a second call on the same copy works only if the
    /// first left level 20 and vehicles.json in place. The test that breaks two things uses
    /// breakages that rewrite the files and do not delete them.
    /// </summary>
    private void Break(Breakage breakage)
    {
        var level = LevelPath(20);
        var vehicles = Path.Combine(Assets, VehiclesFile.FileName);
        var levelText = File.ReadAllText(level);
        var vehiclesText = File.ReadAllText(vehicles);
        switch (breakage)
        {
            case Breakage.LevelMissing:
                File.Delete(level);
                break;
            case Breakage.LevelNotJson:
                File.WriteAllText(level, "{ \"name\": ");
                break;
            case Breakage.LevelFieldOfWrongType:
                File.WriteAllText(level, System.Text.RegularExpressions.Regex.Replace(levelText, "\"bulldozer\":\\s*\\d", "\"bulldozer\": \"none\""));
                break;
            case Breakage.LevelOutsideThePlayArea:
                // The group keeps everything up to the first car's x, and only the number after it
                // is swapped. The braces in ${1}99 keep group 1 apart from the digits 99.
                File.WriteAllText(level, System.Text.RegularExpressions.Regex.Replace(levelText, "(\"cars\":\\s*\\[\\s*\\{\\s*\"x\":\\s*)-?[\\d.]+", "${1}99"));
                break;
            case Breakage.LevelAsAFolder:
                File.Delete(level);
                // The path still exists but is now a folder, so a check for existence alone would
                // not be enough; it must be reported as unreadable.
                Directory.CreateDirectory(level);
                break;
            case Breakage.VehiclesMissing:
                File.Delete(vehicles);
                break;
            case Breakage.VehiclesPriceOfWrongType:
                // Index 2 is the third price in the file, which matches vehicles[2] in the
                // expected message as long as each vehicle has one price. Cutting by position
                // leaves the other prices as they were.
                var third = System.Text.RegularExpressions.Regex.Matches(vehiclesText, "\"price\":\\s*\\d+")[2];
                File.WriteAllText(vehicles, vehiclesText[..third.Index] + "\"price\": \"cheap\"" + vehiclesText[(third.Index + third.Length)..]);
                break;
            case Breakage.FontReplacedByText:
                File.WriteAllText(FontPath(FontFile.Regular), string.Concat(Enumerable.Repeat(vehiclesText, 20)));
                break;
            case Breakage.FontEmpty:
                File.WriteAllBytes(FontPath(FontFile.Bold), []);
                break;
            case Breakage.FontMissing:
                File.Delete(FontPath(FontFile.Regular));
                break;
            case Breakage.FontCutShort:
                // The first 4096 bytes keep the header intact, so the complaint must be about a
                // later part of the font and not about the header, as it is for plain text.
                File.WriteAllBytes(FontPath(FontFile.Regular), File.ReadAllBytes(FontPath(FontFile.Regular))[..4096]);
                break;
            case Breakage.FontsFolderMissing:
                Directory.Delete(Path.Combine(Assets, FontFile.Folder), recursive: true);
                break;
            case Breakage.VehiclesTooFew:
                var list = vehiclesText.IndexOf("\"vehicles\"", StringComparison.Ordinal);
                // Keeps what stands before the vehicle list, then writes a list of two and closes
                // the object. Anything after the list is dropped, and the count is the one fault
                // left to report.
                File.WriteAllText(vehicles, vehiclesText[..list] + "\"vehicles\": [ { \"name\": \"A\", \"price\": 0 }, { \"name\": \"B\", \"price\": 5 } ] }");
                break;
        }
    }
}
