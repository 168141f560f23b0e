/*
 * Runs the generate command in-process against the test assets and judges it by exit code, error
 * text and the files it leaves. Output goes to a folder under the temp path, which Dispose removes
 * after each case. Generate covers the runs whose text does not matter, and Hashes turns an output
 * folder into a map that can be compared with another. Exit code 0 means files were written, 2
 * means the arguments were refused, and 1 means the output folder could not be made.
 */
using System.Security.Cryptography;
using Parkline.Game.Content;
using Parkline.Game.Generation;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Game.Tests.Generation;

public sealed class GenerateCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and parallel runs cannot collide.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "parkline-generate-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The refused-argument cases never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Run_TwiceWithOneSeed_WritesByteIdenticalFiles_ThatVerifyLevelsPassesAll()
    {
        var first = Path.Combine(root, "first");
        var second = Path.Combine(root, "second");

        Assert.Equal(0, Generate("--seed", "1", "--count", "20", "--out", first));
        Assert.Equal(0, Generate("--seed", "1", "--count", "20", "--out", second));

        var firstFiles = Hashes(first);
        // One JSON file is expected beyond the levels themselves, hence the + 1.
        Assert.Equal(LevelFile.LevelCount + 1, firstFiles.Keys.Count(name => name.EndsWith(".json", StringComparison.Ordinal)));
        Assert.Equal(firstFiles, Hashes(second));
        var report = new StringWriter();
        // The verifier's report is the failure message, so a rejected level is explained in the
        // test output.
        Assert.True(LevelVerifier.Run(first, report) == 0, report.ToString());
    }

    [Fact]
    public void Run_WithAnotherSeed_WritesOtherLevels()
    {
        var one = Path.Combine(root, "one");
        var two = Path.Combine(root, "two");

        Generate("--seed", "1", "--count", "1", "--difficulty", "2", "--out", one);
        Generate("--seed", "2", "--count", "1", "--difficulty", "2", "--out", two);

        // Compares just the levels folders, so a difference elsewhere in the output cannot make
        // this pass.
        Assert.NotEqual(Hashes(Path.Combine(one, "levels")), Hashes(Path.Combine(two, "levels")));
    }

    [Theory]
    [InlineData(new[] { "--count", "2", "--out", "x" }, "--seed is missing")]
    [InlineData(new[] { "--seed", "1", "--out", "x" }, "--count is missing")]
    [InlineData(new[] { "--seed", "1", "--count", "2" }, "--out is missing")]
    [InlineData(new[] { "--seed", "one", "--count", "2", "--out", "x" }, "--seed: expected a whole number, got 'one'")]
    [InlineData(new[] { "--seed", "1", "--count", "21", "--out", "x" }, "--count: expected a whole number from 1 to 20, got '21'")]
    [InlineData(new[] { "--seed", "1", "--count", "2", "--out", "x", "--difficulty", "6" }, "--difficulty: expected a whole number from 1 to 5, got '6'")]
    [InlineData(new[] { "--seed", "1", "--count", "2", "--out" }, "--out: expected a value after it")]
    [InlineData(new[] { "--seed", "1", "--count", "2", "--out", "x", "--fast" }, "unknown argument '--fast'")]
    public void Run_RefusesBadArguments_WithExitCode2_AndOneLineNamingTheArgument_WritingNothing(string[] args, string message)
    {
        var errors = new StringWriter();

        var code = GenerateCommand.Run(args, TestAssets.Folder, TextWriter.Null, errors);

        Assert.Equal(2, code);
        Assert.StartsWith("Parkline generate: " + message + ". Usage: Parkline generate", errors.ToString());
        // Dropping empty entries allows for the line end after the message; a second line of text
        // would still fail.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(Directory.Exists("x"));
    }

    [Fact]
    public void Run_IntoAFolderThatCannotBeMade_SaysSoAndExits1()
    {
        var file = Path.Combine(root, "taken");
        Directory.CreateDirectory(root);
        // A plain file already holds the name that the command needs for a folder, so creating the
        // folder must fail.
        File.WriteAllText(file, "");
        var errors = new StringWriter();

        var code = GenerateCommand.Run(["--seed", "1", "--count", "1", "--out", file], TestAssets.Folder, TextWriter.Null, errors);

        Assert.Equal(1, code);
        Assert.StartsWith("Parkline generate: ", errors.ToString());
    }

    private static int Generate(params string[] args) => GenerateCommand.Run(args, TestAssets.Folder, TextWriter.Null, TextWriter.Null);

    /// <summary>
    /// Keys are paths relative to the given folder, so two runs into different places compare equal
    /// when names and bytes match.
    /// </summary>
    private static Dictionary<string, string> Hashes(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(folder, path),
            path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));
}
