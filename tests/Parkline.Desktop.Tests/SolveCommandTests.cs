/*
 * Runs the solve command in-process through Solve, which captures its two output streams, and
 * checks exit codes with the text: 0 for a solution, 1 when none is found in time, 2 for bad
 * arguments or a bad level. Level files are variants of one small level written to a temporary
 * folder. xUnit makes a new instance for each test case, so cases do not share that folder.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests;

public sealed class SolveCommandTests : IDisposable
{
    /// <summary>
    /// The car and its bay share x -6, so the way is straight from z 4 to z -3. Other tests edit
    /// this text with Replace, which does nothing when its fragment is absent, so keep their
    /// fragments in step with the spacing here.
    /// </summary>
    private const string StraightUp = """
        { "name": "straight up", "CarsParkingCounter": 1, "bulldozer": 0,
          "cars": [ { "x": -6, "z": 4 } ], "bays": [ { "color": "yellow", "x": -6, "z": -3, "heading": 0 } ] }
        """;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(new string[0], "Parkline solve: expected a level file")]
    [InlineData(new[] { "a.json", "--budget", "soon" }, "Parkline solve: --budget: expected seconds from more than 0 to 3600, got 'soon'.")]
    [InlineData(new[] { "a.json", "--budget" }, "Parkline solve: --budget: expected a value after it.")]
    [InlineData(new[] { "a.json", "b.json" }, "Parkline solve: unknown argument 'b.json'")]
    public void Run_RefusesABadCommandLine_WithOneLineAndExitCode2(string[] args, string expected)
    {
        var (code, output, errors) = Solve(args);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith(expected, errors);
    }

    [Fact]
    public void Run_NamesTheFileAndFieldOfABrokenLevel()
    {
        // Matches only the car, since the bay's x is followed by z -3.
        File.WriteAllText(folder.File("broken.json"), StraightUp.Replace("\"x\": -6, \"z\": 4", "\"x\": 40, \"z\": 4"));

        var (code, _, errors) = Solve([folder.File("broken.json")]);

        Assert.Equal(2, code);
        Assert.StartsWith("Parkline solve: broken.json: cars[0].x", errors);
    }

    [Fact]
    public void Run_PrintsTheSolutionInTheFilesForm_TheFiguresAndTheTime()
    {
        File.WriteAllText(folder.File("up.json"), StraightUp);

        var (code, output, _) = Solve([folder.File("up.json"), "--budget", "30"]);

        // Trimming and dropping empty entries make the checks below independent of indentation,
        // blank lines and the platform's line ending.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, code);
        Assert.Equal("\"solution\": [", lines[0]);
        Assert.StartsWith("[[-6, 4], ", lines[1]);
        Assert.StartsWith("cars: 1, crossings in time: 0, delays: 0, narrowest gap: ", lines[3]);
        Assert.StartsWith("rating: 1 (score ", lines[4]);
        Assert.Matches(@"^time: \d+\.\d s$", lines[5]);
    }

    [Fact]
    public void Run_SaysInOneLine_WhenNoSolutionIsFoundWithinTheBudget()
    {
        // Puts a wall at z 0, between the car and the bay, by inserting a field ahead of the bays.
        File.WriteAllText(folder.File("walled.json"), StraightUp.Replace("\"bays\"", """
            "obstacles": [ { "kind": "wall", "x": 0, "z": 0, "length": 24 } ], "bays"
            """));

        var (code, output, _) = Solve([folder.File("walled.json"), "--budget", "2"]);

        Assert.Equal(1, code);
        Assert.StartsWith("no solution found within 2 s (", output);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static (int Code, string Output, string Errors) Solve(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = SolveCommand.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
