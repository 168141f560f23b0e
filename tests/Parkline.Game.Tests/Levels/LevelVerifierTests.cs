/*
 * Runs the level verifier over a temporary asset folder and checks its report line by line. The
 * constructor makes an empty levels folder with a valid vehicle file, each test writes the few
 * levels it needs, and Dispose deletes the folder. Levels not written are reported as failures, so
 * the totals include them. Broken variants come from text replacements on GoodLevel, and a level's
 * report stands at its number less one.
 */
using Parkline.Game.Content;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Levels;

public sealed class LevelVerifierTests : IDisposable
{
    /// <summary>
    /// The replacements below search for exact pieces of this text. Changing a space or a number
    /// here can make one match nothing, and the test would then run on the unbroken level.
    /// </summary>
    private const string GoodLevel = """
        { "name": "straight up", "CarsParkingCounter": 1, "bulldozer": 0,
          "cars": [ { "x": -6, "z": 4 } ], "bays": [ { "color": "yellow", "x": -6, "z": -3, "heading": 0 } ],
          "obstacles": [], "coins": [], "keys": [], "magicBoxes": [],
          "solution": [ [ [-6, 3], [-6, -3.2] ] ] }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case a folder
    /// of its own.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "parkline-verify-" + Guid.NewGuid().ToString("N"));

    public LevelVerifierTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "levels"));
        // A valid vehicle file keeps that part of the report passing, so the level tests fail only
        // through their levels.
        File.Copy(Path.Combine(TestAssets.Folder, VehiclesFile.FileName), Path.Combine(assets, VehiclesFile.FileName));
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void Run_PassesASolvedLevel_AndFailsBrokenCrashingAndMissingOnes_NamingTheFileAndField()
    {
        Write(1, GoodLevel);
        // Puts text where a number belongs; the report has to name the field as cars[0].x.
        Write(2, GoodLevel.Replace("\"x\": -6, \"z\": 4", "\"x\": \"far\", \"z\": 4"));
        // Straight through a barrier on the way to the bay: the car crashes.
        Write(3, GoodLevel.Replace("\"obstacles\": []", "\"obstacles\": [ { \"kind\": \"barrier\", \"x\": -6, \"z\": 0, \"heading\": 0 } ]"));
        var output = new StringWriter();

        var exitCode = LevelVerifier.Run(assets, output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, exitCode);
        // Twenty level lines, one for the vehicle file and one with the totals.
        Assert.Equal(22, lines.Length);
        Assert.StartsWith("level01.json: passed", lines[0]);
        Assert.StartsWith("level02.json: FAILED", lines[1]);
        Assert.Contains("level02.json: cars[0].x", lines[1]);
        Assert.StartsWith("level03.json: FAILED", lines[2]);
        Assert.Contains("1 crash", lines[2]);
        Assert.Contains("level04.json", lines[3]);
        Assert.StartsWith("vehicles.json: passed", lines[^2]);
        // Level 1 passes and the other 19 fail, which makes 20: a vehicle file that passes is not
        // counted.
        Assert.Equal("1 passed, 19 failed", lines[^1]);
    }

    [Fact]
    public void Run_FailsAPuzzleLevelThatStraightLinesSolve_ButNotAnEarlierOne_NorOneThatNeedsADetour()
    {
        // The same easy level is written as 3 and as 4. Only the second falls under the puzzle
        // rule, so one text yields a pass and a failure.
        Write(3, GoodLevel);
        Write(4, GoodLevel);
        // A barrier across the straight line; the solution drives around it.
        Write(5, GoodLevel
            .Replace("\"obstacles\": []", "\"obstacles\": [ { \"kind\": \"barrier\", \"x\": -6, \"z\": 0, \"heading\": 0 } ]")
            .Replace("[ [-6, 3], [-6, -3.2] ]", "[ [-6, 3], [-6, 2.4], [-3.6, 1.4], [-3.6, -1.2], [-6, -1.9], [-6, -3.9] ]"));
        var output = new StringWriter();

        LevelVerifier.Run(assets, output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("level03.json: passed", lines[2]);
        Assert.StartsWith("level04.json: FAILED", lines[3]);
        Assert.EndsWith("solved by straight lines)", lines[3]);
        Assert.StartsWith("level05.json: passed", lines[4]);
        // Levels 3 and 5 pass; the failures are level 4 and the 17 levels that were never written.
        Assert.Equal("2 passed, 18 failed", lines[^1]);
    }

    // A detour round a barrier (x -7 to -5) that passes its end with room to spare, or by a hair.
    private const string Roomy = "[ [-6, 3], [-6, 2.4], [-3.6, 1.4], [-3.6, -1.2], [-6, -1.9], [-6, -3.9] ]";
    /// <summary>
    /// The barrier ends at x = -5, so this way passes it by 0.65 where the roomy one leaves 1.4.
    /// Moving a point by 0.3 can cut that to 0.35, too little for the car, although the way as
    /// stored avoids the barrier.
    /// </summary>
    private const string ByAHair = "[ [-6, 3], [-6, 2.4], [-4.35, 0.9], [-4.35, -0.9], [-6, -1.9], [-6, -3.9] ]";

    [Fact]
    public void Run_FailsASolutionThatAnUnsteadyHandBreaks_AFalseGap_AndABulldozerThatCanStand()
    {
        var barrier = "\"obstacles\": [ { \"kind\": \"barrier\", \"x\": -6, \"z\": 0, \"heading\": 0 } ]";
        Write(5, GoodLevel.Replace("\"obstacles\": []", barrier).Replace("[ [-6, 3], [-6, -3.2] ]", Roomy));
        Write(6, GoodLevel.Replace("\"obstacles\": []", barrier).Replace("[ [-6, 3], [-6, -3.2] ]", ByAHair));
        // A second barrier 0.8 beside the first: it looks like a way through and is none.
        Write(7, GoodLevel.Replace("\"obstacles\": []", barrier.Replace(" ]", ", { \"kind\": \"barrier\", \"x\": -3.2, \"z\": 0, \"heading\": 0 } ]"))
            .Replace("[ [-6, 3], [-6, -3.2] ]", "[ [-6, 3], [-6, 2.4], [-8.4, 1.4], [-8.4, -1.2], [-6, -1.9], [-6, -3.9] ]"));
        // A bulldozer standing far off the way: the car drives round the barrier without it.
        Write(8, GoodLevel.Replace("\"obstacles\": []", barrier).Replace("[ [-6, 3], [-6, -3.2] ]", Roomy + ", [ [6, 4], [6, 2] ]")
            .Replace("\"bulldozer\": 0", "\"bulldozer\": 2").Replace("[ { \"x\": -6, \"z\": 4 } ]", "[ { \"x\": -6, \"z\": 4 }, { \"x\": 6, \"z\": 4 } ]"));
        var output = new StringWriter();

        LevelVerifier.Run(assets, output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("level05.json: passed", lines[4]);
        Assert.StartsWith("level06.json: FAILED", lines[5]);
        Assert.Contains("unsteady hands complete it (points moved by up to 0.3)", lines[5]);
        Assert.StartsWith("level07.json: FAILED", lines[6]);
        Assert.Contains("a false gap of 0.80 between the barrier at (-6, 0) and the barrier at (-3.2, 0)", lines[6]);
        Assert.StartsWith("level08.json: FAILED", lines[7]);
        Assert.EndsWith("completed with the bulldozer left standing)", lines[7]);
    }

    /// <summary>
    /// The rows cover a missing file, a missing section, a wrong vehicle count, a wrong outermost
    /// type and text cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData(null, "vehicles.json: cannot be read")]
    [InlineData("{}", "vehicles.json: driving: missing")]
    [InlineData("{ \"driving\": { \"speed\": 4.5, \"acceleration\": 10, \"turnRate\": 300, \"crashPower\": 150 }, \"vehicles\": [ { \"name\": \"A\", \"price\": 0 } ] }", "vehicles.json: vehicles: expected 10 vehicles, found 1")]
    [InlineData("[ 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 ]", "vehicles.json: expected an object")]
    [InlineData("{ \"vehicles\": [ { \"name\": \"A\", \"price\": 0 }", "vehicles.json: line 1: not valid JSON")]
    public void Run_FailsABrokenVehicleFile_NamingTheFileAndField(string? json, string expected)
    {
        var file = Path.Combine(assets, VehiclesFile.FileName);
        // A null row stands for no file at all, so the copy made by the constructor is removed.
        if (json is null)
            File.Delete(file);
        else
            File.WriteAllText(file, json);
        Write(1, GoodLevel);
        var output = new StringWriter();

        var exitCode = LevelVerifier.Run(assets, output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, exitCode);
        Assert.StartsWith("vehicles.json: FAILED (broken: ", lines[^2]);
        Assert.Contains(expected, lines[^2]);
        // A broken vehicle file does count: 19 missing levels and the file itself make 20
        // failures.
        Assert.Equal("1 passed, 20 failed", lines[^1]);
    }

    private void Write(int number, string json) => File.WriteAllText(Path.Combine(assets, "levels", LevelFile.FileName(number)), json);
}
