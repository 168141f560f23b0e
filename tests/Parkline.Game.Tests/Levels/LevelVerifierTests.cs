using Parkline.Game.Content;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Levels;

public sealed class LevelVerifierTests : IDisposable
{
    private const string GoodLevel = """
        { "name": "straight up", "CarsParkingCounter": 1, "bulldozer": 0,
          "cars": [ { "x": -6, "z": 4 } ], "bays": [ { "color": "yellow", "x": -6, "z": -3, "heading": 0 } ],
          "obstacles": [], "coins": [], "keys": [], "magicBoxes": [],
          "solution": [ [ [-6, 3], [-6, -3.2] ] ] }
        """;

    private readonly string assets = Path.Combine(Path.GetTempPath(), "parkline-verify-" + Guid.NewGuid().ToString("N"));

    public LevelVerifierTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "levels"));
        File.Copy(Path.Combine(TestAssets.Folder, VehiclesFile.FileName), Path.Combine(assets, VehiclesFile.FileName));
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void Run_PassesASolvedLevel_AndFailsBrokenCrashingAndMissingOnes_NamingTheFileAndField()
    {
        Write(1, GoodLevel);
        Write(2, GoodLevel.Replace("\"x\": -6, \"z\": 4", "\"x\": \"far\", \"z\": 4"));
        // Straight through a barrier on the way to the bay: the car crashes.
        Write(3, GoodLevel.Replace("\"obstacles\": []", "\"obstacles\": [ { \"kind\": \"barrier\", \"x\": -6, \"z\": 0, \"heading\": 0 } ]"));
        var output = new StringWriter();

        var exitCode = LevelVerifier.Run(assets, output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, exitCode);
        Assert.Equal(22, lines.Length);
        Assert.StartsWith("level01.json: passed", lines[0]);
        Assert.StartsWith("level02.json: FAILED", lines[1]);
        Assert.Contains("level02.json: cars[0].x", lines[1]);
        Assert.StartsWith("level03.json: FAILED", lines[2]);
        Assert.Contains("1 crash", lines[2]);
        Assert.Contains("level04.json", lines[3]);
        Assert.StartsWith("vehicles.json: passed", lines[^2]);
        Assert.Equal("1 passed, 19 failed", lines[^1]);
    }

    [Fact]
    public void Run_FailsAPuzzleLevelThatStraightLinesSolve_ButNotAnEarlierOne_NorOneThatNeedsADetour()
    {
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
        Assert.Equal("2 passed, 18 failed", lines[^1]);
    }

    [Theory]
    [InlineData(null, "vehicles.json: cannot be read")]
    [InlineData("{}", "vehicles.json: driving: missing")]
    [InlineData("{ \"driving\": { \"speed\": 4.5, \"acceleration\": 10, \"turnRate\": 300, \"crashPower\": 150 }, \"vehicles\": [ { \"name\": \"A\", \"price\": 0 } ] }", "vehicles.json: vehicles: expected 10 vehicles, found 1")]
    [InlineData("[ 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 ]", "vehicles.json: expected an object")]
    [InlineData("{ \"vehicles\": [ { \"name\": \"A\", \"price\": 0 }", "vehicles.json: line 1: not valid JSON")]
    public void Run_FailsABrokenVehicleFile_NamingTheFileAndField(string? json, string expected)
    {
        var file = Path.Combine(assets, VehiclesFile.FileName);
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
        Assert.Equal("1 passed, 20 failed", lines[^1]);
    }

    private void Write(int number, string json) => File.WriteAllText(Path.Combine(assets, "levels", LevelFile.FileName(number)), json);
}
