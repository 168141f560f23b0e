/*
 * Checks the rules in ProgressKeys.Schema by writing a settings file and letting FileSettingsStore
 * read it. A value that breaks its key's rule is dropped and logged while the other keys survive;
 * a value within the rule is kept without a log line. The file must exist before the store is
 * made, because the store reads it from that path.
 */
using Parkline.Engine.Logging;
using Parkline.Engine.Settings;
using Parkline.Game.Content;
using Parkline.Game.Levels;

namespace Parkline.Game.Tests.Levels;

public sealed class ProgressKeysTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkline-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // xUnit makes a new instance for each case, and a test that writes no file never creates
        // the folder; deleting a missing folder would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("Coins", "-500", 0)]
    [InlineData("Coins", "5.5", 0)]
    [InlineData("Keys", "99999999999", 0)]
    [InlineData("SelectedBus", "99", 0)]
    [InlineData("SelectedBus", "-1", 0)]
    [InlineData("ShowRateDialog", "\"often\"", 1)]
    [InlineData("Hand", "0", 1)]
    [InlineData("AlreadyRated", "{}", 0)]
    [InlineData("Diamond", "-10", 0)]
    [InlineData("Levels", "-3", 0)]
    [InlineData("EndlessLevel", "-1", 0)]
    [InlineData("EndlessRecord", "99999", 0)]
    [InlineData("DailyDay", "-5", -1)]
    [InlineData("DailyPlayed", "2147483647", 0)]
    [InlineData("DailyRecord", "\"gold\"", 0)]
    public void ABadStoredValue_FallsBackToItsKeysDefault_AndTheRestOfTheProgressStays(string key, string json, int expected)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings.json");
        var kept = new Dictionary<string, int> { ["Coins"] = 120, ["Levels"] = 13, ["SelectedBus"] = 4, ["Bus4Status"] = 1, ["Diamond"] = 30 };
        // Keeps the key from appearing twice in the JSON. For Coins, the file holds the other four
        // good values and then -500.
        kept.Remove(key);
        File.WriteAllText(path, "{" + string.Join(", ", kept.Select(p => $"\"{p.Key}\": {p.Value}").Append($"\"{key}\": {json}")) + "}");
        var log = new LogBook();

        var store = new FileSettingsStore(path, log, schema: ProgressKeys.Schema);

        // Had the bad value been kept, -500 would come back here instead of 0.
        Assert.Equal(expected, store.GetInt(key, expected));
        Assert.False(store.HasKey(key));
        Assert.All(kept, p => Assert.Equal(p.Value, store.GetInt(p.Key, -1)));
        // Exactly one line, naming the bad key, so the good values raised no complaint.
        Assert.Contains($"'{key}'", Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("sound", 7)]
    [InlineData("selectedQuality", 3)]
    [InlineData("Bus3Status", 5)]
    [InlineData("Levels", 20)]
    [InlineData("Coins", int.MaxValue)]
    public void AValueTheGameHasARuleFor_IsKept(string key, int value)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, $"{{ \"{key}\": {value} }}");
        var log = new LogBook();

        var store = new FileSettingsStore(path, log, schema: ProgressKeys.Schema);

        Assert.Equal(value, store.GetInt(key, -1));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheTable_HoldsEveryGarageOwnershipKey()
    {
        // Starts at 1, and Same demands the very same key object from both lookups, not just an
        // equal one.
        for (var vehicle = 1; vehicle < VehicleCatalog.VehicleCount; vehicle++)
            Assert.Same(ProgressKeys.BusStatus(vehicle), ProgressKeys.Schema.Find($"Bus{vehicle}Status"));
    }
}
