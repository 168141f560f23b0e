/*
 * Builds a simple coloured body for a vehicle index and lists the vehicles with their prices.
 */
using Parkline.Engine;

namespace Parkline.Game;

public static class VehicleModels
{
    public static void Build(int index, Transform parent)
    {
        var body = new GameObject("body", parent);
        // Red tells the vehicles apart: index 0 gives 40 and index 9 gives 220. From index 11 the
        // sum passes 255 and the byte cast wraps.
        body.AddComponent<MeshRenderer>().Material = new Material("car", Color.FromBytes((byte)(40 + index * 20), 120, 200));
        body.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.5f, 0);
        body.Transform.LocalScale = new System.Numerics.Vector3(1.1f, 1f, 2.2f);
    }
}

public sealed record VehicleInfo(string Name, int Price);

public static class VehicleCatalog
{
    public static IReadOnlyList<VehicleInfo> Load() =>
        [new("City Sedan", 0), new("Taxi", 100), new("Bus", 200), new("Pickup", 300), new("Jeep", 400),
         new("Sports Car", 500), new("Van", 600), new("Police Car", 700), new("Truck", 800), new("Limousine", 900)];
}
