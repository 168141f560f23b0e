/*
 * Turns the vehicle JSON into driving defaults and a garage catalogue, from disk through Load or
 * from text through Parse. Both finish in Read while the JSON document is still open, since it is
 * disposed as they return.
 */
namespace Parkline.Game.Content;

/// <summary>assets/vehicles.json: how every car drives unless a level says otherwise, and the garage's vehicles.</summary>
public sealed class VehiclesFile
{
    public const string FileName = "vehicles.json";

    private VehiclesFile(DrivingTuning driving, VehicleCatalog catalog)
    {
        Driving = driving;
        Catalog = catalog;
    }

    public DrivingTuning Driving { get; }

    public VehicleCatalog Catalog { get; }

    public static VehiclesFile Load(string assetsFolder)
    {
        // The label used in error messages, folder name plus file name: "/game/assets/" gives
        // "assets/vehicles.json". The trailing separator goes first because GetFileName returns an
        // empty text for a path ending in one.
        var source = Path.GetFileName(Path.TrimEndingDirectorySeparator(assetsFolder)) + "/" + FileName;
        using var document = ContentJson.Open(Path.Combine(assetsFolder, FileName), source);
        return Read(ContentJson.Root(document, source));
    }

    public static VehiclesFile Parse(string json, string source)
    {
        using var document = ContentJson.Parse(json, source);
        return Read(ContentJson.Root(document, source));
    }

    private static VehiclesFile Read(ContentJson root)
    {
        root.OnlyFields("driving", "vehicles");
        return new VehiclesFile(DrivingTuning.Read(root.Field("driving")), VehicleCatalog.Read(root.Field("vehicles")));
    }
}
