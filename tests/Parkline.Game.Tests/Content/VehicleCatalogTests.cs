using Parkline.Game.Content;
using Parkline.Testing.Game.Scenes;
namespace Parkline.Game.Tests.Content;

public class VehicleCatalogTests
{
    private const string Source = "assets/vehicles.json";

    [Fact]
    public void Catalog_HasTenVehicles_TheFirstFree_TheOthersDearerInTurn()
    {
        var catalog = VehicleCatalog.Load(TestAssets.Folder);

        Assert.Equal(10, catalog.Count);
        Assert.Equal(0, catalog.Prices[0]);
        // Starts at 1 because each price is compared with the one before it; equal neighbours fail
        // too.
        for (var i = 1; i < catalog.Count; i++)
            Assert.True(catalog.Prices[i] > catalog.Prices[i - 1], $"vehicle {i} costs more than vehicle {i - 1}");
        // Fails when two vehicles share a name, since the distinct count then drops below 10.
        Assert.Equal(catalog.Count, catalog.Names.Distinct().Count());
        Assert.Equal(VehicleCatalog.VehicleCount, catalog.Count);
    }

    [Theory]
    [InlineData("[]", "assets/vehicles.json: expected 10 vehicles, found 0")]
    [InlineData("{}", "assets/vehicles.json: expected a list")]
    [InlineData("[{ \"name\": \"A\", \"price\": 5 }]", "assets/vehicles.json: expected 10 vehicles, found 1")]
    public void BrokenCatalog_Shape(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => VehicleCatalog.Parse(json, Source));

        Assert.Equal(expected, error.Message);
    }

    [Theory]
    [InlineData(0, "{ \"name\": \"A\", \"price\": 10 }", "[0].price: the first vehicle is owned from the start and must cost 0, found 10")]
    [InlineData(3, "{ \"name\": \"D\", \"price\": \"cheap\" }", "[3].price: expected a whole number")]
    [InlineData(3, "{ \"name\": \"D\", \"price\": 0 }", "[3].price: expected a price above 0, found 0")]
    [InlineData(3, "{ \"name\": \"D\", \"price\": 2000000000 }", "[3].price: expected a price of at most 1000000, found 2000000000")]
    [InlineData(5, "{ \"price\": 50 }", "[5].name: missing")]
    [InlineData(5, "{ \"name\": \"  \", \"price\": 50 }", "[5].name: expected a name, found an empty text")]
    [InlineData(9, "{ \"name\": \"J\", \"price\": 9, \"colour\": 1 }", "[9].colour: unknown field")]
    public void BrokenCatalog_NamesTheEntryAndField(int index, string entry, string expected)
    {
        // Builds ten entries priced 0, 100, 200 up to 900, then swaps one out, so the reported
        // index must be that of the swapped entry.
        var entries = Enumerable.Range(0, 10).Select(i => $"{{ \"name\": \"V{i}\", \"price\": {i * 100} }}").ToArray();
        entries[index] = entry;

        var error = Assert.Throws<ContentException>(() => VehicleCatalog.Parse("[" + string.Join(",", entries) + "]", Source));

        Assert.Equal(Source + ": " + expected, error.Message);
    }
}
