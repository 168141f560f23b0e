/*
 * Covers the driving values from both sides: the full set in the vehicles file and the partial
 * changes a level may carry. File wraps a driving fragment in an otherwise valid vehicles file, so
 * a case fails for its fragment alone. The last tests read a level's changes and lay them over a
 * full set using With.
 */
using Parkline.Game.Content;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Content;

public class DrivingTuningTests
{
    private const string Source = "assets/vehicles.json";

    /// <summary>
    /// Adds ten vehicles, V0 to V9 at 0 to 900, because a list of another length is refused. Its
    /// name hides System.IO.File inside this class, so file access here needs the full name.
    /// </summary>
    private static string File(string driving) =>
        "{ \"driving\": " + driving + ", \"vehicles\": [" +
        string.Join(",", Enumerable.Range(0, 10).Select(i => $"{{ \"name\": \"V{i}\", \"price\": {i * 100} }}")) + "] }";

    [Fact]
    public void VehiclesFile_HoldsTheDrivingAndTheGarage()
    {
        var file = VehiclesFile.Load(TestAssets.Folder);

        Assert.Equal(new DrivingTuning(4.5f, 10f, 300f, 150f), file.Driving);
        Assert.Equal(VehicleCatalog.VehicleCount, file.Catalog.Count);
        Assert.Equal("City Sedan", file.Catalog.Names[0]);
    }

    /// <summary>
    /// 1e9 fits in a float and fails on the upper limit of 2000, while 1e39 is beyond the range of
    /// a float and gets the "too large" message.
    /// </summary>
    [Theory]
    [InlineData("{ \"speed\": 4, \"acceleration\": 8, \"turnRate\": 200 }", "driving.crashPower: missing")]
    [InlineData("{ \"speed\": 0, \"acceleration\": 8, \"turnRate\": 200, \"crashPower\": 1 }", "driving.speed: expected a number above 0, found 0")]
    [InlineData("{ \"speed\": 4, \"acceleration\": \"fast\", \"turnRate\": 200, \"crashPower\": 1 }", "driving.acceleration: expected a number")]
    [InlineData("{ \"speed\": 4, \"acceleration\": 8, \"turnRate\": 200, \"crashPower\": 1, \"grip\": 2 }", "driving.grip: unknown field")]
    [InlineData("[]", "driving: expected an object")]
    [InlineData("{ \"speed\": 4, \"acceleration\": 8, \"turnRate\": 200, \"crashPower\": 1e9 }", "driving.crashPower: expected a number above 0 and at most 2000, found 1E+09")]
    [InlineData("{ \"speed\": 4, \"acceleration\": 1e39, \"turnRate\": 200, \"crashPower\": 1 }", "driving.acceleration: 1E+39 is too large a number")]
    public void BrokenDriving_NamesTheFileAndField(string driving, string expected)
    {
        var error = Assert.Throws<ContentException>(() => VehiclesFile.Parse(File(driving), Source));

        Assert.Equal(Source + ": " + expected, error.Message);
    }

    [Fact]
    public void BrokenVehicle_InTheFile_NamesItsPlaceInTheList()
    {
        // Price 300 belongs to V3 alone, so the change hits index 3 and no other vehicle.
        var json = File("{ \"speed\": 4, \"acceleration\": 8, \"turnRate\": 200, \"crashPower\": 1 }").Replace("\"price\": 300", "\"price\": -3");

        var error = Assert.Throws<ContentException>(() => VehiclesFile.Parse(json, Source));

        Assert.Equal(Source + ": vehicles[3].price: expected a price above 0, found -3", error.Message);
    }

    [Fact]
    public void ALevelFile_GivesItsChanges_AndALevelWithoutThemChangesNothing()
    {
        var text = System.IO.File.ReadAllText(Path.Combine(TestAssets.Folder, "levels", LevelFile.FileName(1)));
        // Drops the level's opening brace and puts a new one in front with the driving object as
        // first field. This needs a level without driving values of its own, which the last
        // assertion confirms.
        var changed = "{ \"driving\": { \"turnRate\": 180 }," + text.TrimStart()[1..];

        Assert.Equal(new DrivingChanges(TurnRate: 180f), LevelFile.Parse(changed, "level01.json").Driving);
        // Same checks for the shared None instance itself, not just for an equal value.
        Assert.Same(DrivingChanges.None, LevelFile.Parse(text, "level01.json").Driving);
    }

    [Fact]
    public void ALevel_ChangesOnlyTheValuesItGives()
    {
        var changes = new DrivingChanges(Speed: 6f, CrashPower: 40f);

        // Acceleration 10 and turn rate 300 are not named in the changes, so they must come
        // through untouched.
        Assert.Equal(new DrivingTuning(6f, 10f, 300f, 40f), new DrivingTuning(4.5f, 10f, 300f, 150f).With(changes));
        Assert.Equal(new DrivingTuning(4.5f, 10f, 300f, 150f), new DrivingTuning(4.5f, 10f, 300f, 150f).With(DrivingChanges.None));
    }
}
