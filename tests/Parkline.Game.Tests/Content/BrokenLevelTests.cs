/*
 * Checks that a faulty level is refused with a ContentException that names its source and the
 * faulty field. Good is a valid level; a row of Cases gives a piece of its text, the replacement,
 * and how the message must go on after the source. Separate tests cover text that is no level
 * object at all and a level file that does not exist.
 */
using Parkline.Game.Content;
namespace Parkline.Game.Tests.Content;

public class BrokenLevelTests
{
    /// <summary>
    /// A label handed to Parse and expected at the front of the message; the level text itself
    /// comes from Good.
    /// </summary>
    private const string Source = "assets/levels/level07.json";

    // One valid two-car level; each case below breaks one thing in it.
    private const string Good = """
        {
          "name": "Fixture",
          "CarsParkingCounter": 2,
          "bulldozer": 0,
          "cars": [ { "x": -4, "z": 4 }, { "x": 4, "z": 4 } ],
          "bays": [ { "color": "yellow", "x": -4, "z": -4, "heading": 0 }, { "color": "green", "x": 4, "z": -4 } ],
          "obstacles": [ { "kind": "wall", "x": 0, "z": 0, "heading": 90, "length": 3 }, { "kind": "cone", "x": 2, "z": 1 } ],
          "coins": [ { "x": 1, "z": 2 } ],
          "keys": [ { "x": -1, "z": 2 } ],
          "magicBoxes": [ { "x": 0, "z": 3, "heading": 10 } ],
          "solution": [ [ [-4, 4], [-4, -4.5] ], [ [4, 4], [4, -4.5] ] ]
        }
        """;

    /// <summary>
    /// Replace changes every match, so a find text must be long enough to hit one place: the
    /// closing bracket in { "x": 4, "z": 4 } ] ties it to the second car. Field paths count from 0
    /// but cars count from 1, so cars[1] is car 2. Car 1 parks in yellow and car 2 in green, which
    /// is why a red bay fits no car here. Clashes do not need equal positions: a car at (-3.5, 5)
    /// is only 0.5 and 1 away from car 1 at (-4, 4) and is refused.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "\"cars\": [ { \"x\": -4, \"z\": 4 }, { \"x\": 4, \"z\": 4 } ]", "\"cars\": [ { \"x\": -4, \"z\": 4 }, { \"x\": \"4\", \"z\": 4 } ]", "cars[1].x: expected a number" },
        { "{ \"x\": 4, \"z\": 4 } ]", "{ \"x\": 4 } ]", "cars[1].z: missing" },
        { "{ \"x\": 4, \"z\": 4 } ]", "{ \"x\": 14, \"z\": 4 } ]", "cars[1].x: 14 is outside the play area" },
        { "\"z\": -4, \"heading\": 0 }", "\"z\": -7, \"heading\": 0 }", "bays[0].z: -7 is outside the play area" },
        { "\"color\": \"green\"", "\"color\": \"purple\"", "bays[1].color: expected yellow, green, red or blue" },
        { "\"solution\": [", "\"driving\": { \"speed\": -1 }, \"solution\": [", "driving.speed: expected a number above 0, found -1" },
        { "\"solution\": [", "\"driving\": { \"grip\": 2 }, \"solution\": [", "driving.grip: unknown field" },
        { "\"solution\": [", "\"driving\": { \"speed\": 1e308 }, \"solution\": [", "driving.speed: 1E+308 is too large a number" },
        { "\"solution\": [", "\"driving\": { \"speed\": 500 }, \"solution\": [", "driving.speed: expected a number above 0 and at most 20, found 500" },
        { "\"solution\": [", "\"driving\": { \"turnRate\": 1e9 }, \"solution\": [", "driving.turnRate: expected a number above 0 and at most 2000" },
        { "\"z\": -4, \"heading\": 0 }", "\"z\": -4, \"heading\": 1e308 }", "bays[0].heading: 1E+308 is too large a number" },
        { "\"z\": -4, \"heading\": 0 }", "\"z\": -4, \"heading\": 720 }", "bays[0].heading: expected -360 to 360, found 720" },
        { "\"heading\": 90, \"length\": 3", "\"heading\": -1000, \"length\": 3", "obstacles[0].heading: expected -360 to 360, found -1000" },
        { "\"color\": \"green\"", "\"color\": \"yellow\"", "bays[1].color: a second yellow bay" },
        { ", { \"color\": \"green\", \"x\": 4, \"z\": -4 }", "", "bays: car 2 has no green bay" },
        { "\"color\": \"green\"", "\"color\": \"red\"", "bays[1].color: no car of this level parks in a red bay" },
        { "\"CarsParkingCounter\": 2", "\"CarsParkingCounter\": 3", "CarsParkingCounter: expected 2" },
        { "\"CarsParkingCounter\": 2", "\"CarsParkingCounter\": 1.5", "CarsParkingCounter: expected a whole number" },
        { "\"CarsParkingCounter\": 2,", "", "CarsParkingCounter: missing" },
        { "\"bulldozer\": 0", "\"bulldozer\": 1", "bulldozer: expected 0 (none), 2, 3 or 4" },
        { "\"bulldozer\": 0", "\"bulldozer\": 3", "bulldozer: car 3 is the bulldozer but the level has 2 cars" },
        { "\"kind\": \"cone\"", "\"kind\": \"tree\"", $"obstacles[1].kind: expected one of {ObstacleKinds.Names}, found \"tree\"" },
        { ", \"length\": 3 }", " }", "obstacles[0].length: missing" },
        { "\"kind\": \"cone\", \"x\": 2, \"z\": 1", "\"kind\": \"cone\", \"x\": 2, \"z\": 1, \"length\": 2", "obstacles[1].length: only a wall has a length" },
        { "\"length\": 3", "\"length\": 0", "obstacles[0].length: expected 0.5 to 24" },
        { "\"heading\": 10", "\"heading\": \"north\"", "magicBoxes[0].heading: expected a number" },
        { "\"keys\": [ { \"x\": -1, \"z\": 2 } ]", "\"keys\": { \"x\": -1 }", "keys: expected a list" },
        { "\"coins\": [ { \"x\": 1, \"z\": 2 } ]", "\"coins\": [ { \"x\": 1, \"z\": 2, \"y\": 0 } ]", "coins[0].y: unknown field" },
        { "\"magicBoxes\"", "\"magicBox\"", "magicBox: unknown field" },
        { "[ [4, 4], [4, -4.5] ]", "[ [4, 4] ]", "solution[1]: expected a path of at least 2 points" },
        { "[4, -4.5]", "[4, -4.5, 0]", "solution[1][1]: expected a point [x, z], found 3 numbers" },
        { "[4, -4.5]", "[4, -9]", "solution[1][1][1]: -9 is outside the play area" },
        { ", [ [4, 4], [4, -4.5] ] ]", " ]", "solution: expected one path per car (2), found 1" },
        { "\"solution\"", "\"solutions\"", "solutions: unknown field" },
        { "\"name\": \"Fixture\"", "\"name\": 7", "name: expected a text" },
        { "{ \"x\": 4, \"z\": 4 } ]", "{ \"x\": -4, \"z\": 4 } ]", "cars[1]: car 2 stands on car 1's spot" },
        { "{ \"x\": 4, \"z\": 4 } ]", "{ \"x\": -3.5, \"z\": 5 } ]", "cars[1]: car 2 stands on car 1's spot" },
        { "{ \"x\": 4, \"z\": 4 } ]", "{ \"x\": 2, \"z\": 1.5 } ]", "cars[1]: car 2 stands in obstacles[1] (a cone)" },
        { "\"kind\": \"cone\", \"x\": 2, \"z\": 1", "\"kind\": \"cone\", \"x\": 4.5, \"z\": -4", "bays[1]: the green bay lies under obstacles[1] (a cone)" },
        { "\"kind\": \"wall\", \"x\": 0, \"z\": 0", "\"kind\": \"wall\", \"x\": -4, \"z\": -4", "bays[0]: the yellow bay lies under obstacles[0] (a wall)" },
    };

    /// <summary>
    /// Guards the other cases: if Good had a fault of its own, a broken variant could be refused
    /// for that fault and not for the one it brings in.
    /// </summary>
    [Fact]
    public void Fixture_IsValid()
    {
        var level = LevelFile.Parse(Good, Source);

        Assert.Equal(2, level.Cars.Count);
        // BayOf takes a car number counted from 1, unlike the list indexes around it.
        Assert.Equal(2, level.BayOf(2)!.CarNo);
        Assert.Equal(3f, level.Obstacles[0].Length);
        Assert.Equal(10f, level.MagicBoxes[0].Heading);
        // A path point [x, z] is read into X and Y, so the z of -4.5 comes back as Y.
        Assert.Equal(-4.5f, level.Solution[1][1].Y);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void BrokenLevel_NamesTheFileAndTheField(string find, string replace, string expected)
    {
        // If Good is edited and the find text no longer occurs, Replace would change nothing and
        // the case would fail with a puzzling "no exception". This check shows the real cause.
        Assert.Contains(find, Good);
        var broken = Good.Replace(find, replace, StringComparison.Ordinal);

        var error = Assert.Throws<ContentException>(() => LevelFile.Parse(broken, Source));

        // Compares only the start, so a row may leave out the tail of a message, as the turnRate
        // row does with the value found.
        Assert.StartsWith(Source + ": " + expected, error.Message);
    }

    [Theory]
    [InlineData("{ \"cars\": [ }", "line 1: not valid JSON")]
    [InlineData("", "line 1: not valid JSON")]
    [InlineData("[1, 2]", "expected an object")]
    public void UnreadableLevel_NamesTheFile(string text, string expected)
    {
        var error = Assert.Throws<ContentException>(() => LevelFile.Parse(text, Source));

        Assert.Equal(Source + ": " + expected, error.Message);
    }

    /// <summary>
    /// Level 3 becomes level03.json, padded to two digits. The message gives the content folder by
    /// its last name, not by its full path, hence GetFileName on the temporary folder.
    /// </summary>
    [Fact]
    public void MissingFile_NamesIt()
    {
        var folder = Directory.CreateTempSubdirectory("parkline-assets").FullName;
        try
        {
            var error = Assert.Throws<ContentException>(() => LevelFile.Load(folder, 3));

            Assert.StartsWith(Path.GetFileName(folder) + "/levels/level03.json: cannot be read", error.Message);
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave the folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
