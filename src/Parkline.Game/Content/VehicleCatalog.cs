namespace Parkline.Game.Content;

/// <summary>The ten garage vehicles in garage order, the list in <see cref="VehiclesFile"/>: names and prices in coins.</summary>
public sealed class VehicleCatalog
{
    public const int VehicleCount = 10;

    /// <summary>The dearest a vehicle may be: far above the game's own prices, and below any sum of coins that could overflow.</summary>
    public const int MaxPrice = 1_000_000;

    private VehicleCatalog(IReadOnlyList<string> names, int[] prices)
    {
        Names = names;
        Prices = prices;
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>Price of each vehicle by index; vehicle 0 is owned from the start and costs 0.</summary>
    public IReadOnlyList<int> Prices { get; }

    public int Count => Names.Count;

    public static VehicleCatalog Load(string assetsFolder) => VehiclesFile.Load(assetsFolder).Catalog;

    /// <summary>Reads the vehicle list on its own.</summary>
    public static VehicleCatalog Parse(string json, string source)
    {
        using var document = ContentJson.Parse(json, source);
        return Read(ContentJson.Root(document, source));
    }

    internal static VehicleCatalog Read(ContentJson root)
    {
        if (root.Count != VehicleCount)
            throw root.Error($"expected {VehicleCount} vehicles, found {root.Count}");
        var names = new string[VehicleCount];
        var prices = new int[VehicleCount];
        for (var i = 0; i < VehicleCount; i++)
        {
            var item = root.Item(i);
            item.OnlyFields("name", "price");
            var name = item.Field("name");
            names[i] = name.Text().Trim();
            if (names[i].Length == 0)
                throw name.Error("expected a name, found an empty text");
            var price = item.Field("price");
            prices[i] = price.Integer();
            if (i == 0 && prices[i] != 0)
                throw price.Error($"the first vehicle is owned from the start and must cost 0, found {prices[i]}");
            if (i > 0 && prices[i] <= 0)
                throw price.Error($"expected a price above 0, found {prices[i]}");
            if (prices[i] > MaxPrice)
                throw price.Error($"expected a price of at most {MaxPrice}, found {prices[i]}");
        }
        return new VehicleCatalog(names, prices);
    }
}
