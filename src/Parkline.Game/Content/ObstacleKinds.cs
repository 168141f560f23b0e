using System.Numerics;
using Parkline.Game.Models;

namespace Parkline.Game.Content;

/// <summary>
/// Every kind of fixed obstacle, one row each: the level reader, the collider, the model, the solver
/// and the tests all read this table, so a new kind is a new row here (and a level that uses it).
/// </summary>
public static class ObstacleKinds
{
    public static readonly ObstacleKind Barrier = new("barrier", _ => new Vector3(2f, 0.8f, 0.4f), false, (_, parent) => PropModels.Barrier(parent));

    public static readonly ObstacleKind Cone = new("cone", _ => new Vector3(0.5f, 0.7f, 0.5f), false, (_, parent) => PropModels.Cone(parent));

    public static readonly ObstacleKind Planter = new("planter", _ => new Vector3(1.2f, 0.8f, 1.2f), false, (_, parent) => PropModels.Planter(parent));

    // A parked car wears one of the garage's skins, picked by where it stands so a car park looks mixed.
    public static readonly ObstacleKind ParkedCar = new("parkedCar", _ => new Vector3(1.1f, 1f, 2.2f), false,
        (at, parent) => VehicleModels.Build((int)MathF.Abs(at.X * 7f + at.Z * 3f) % VehicleCatalog.VehicleCount, parent));

    public static readonly ObstacleKind Wall = new("wall", length => new Vector3(MathF.Max(length, 0.5f), 1f, 0.4f), true,
        (at, parent) => PropModels.Wall(at.Size, parent));

    public static readonly IReadOnlyList<ObstacleKind> All = [Barrier, Cone, Planter, ParkedCar, Wall];

    /// <summary>The kinds' names as a level file spells them, for messages: "barrier, cone, ...".</summary>
    public static string Names => string.Join(", ", All.Select(k => k.Name));

    public static ObstacleKind? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    /// <summary>The kind named <paramref name="name"/>; a name that is not in the table is a fault, never a fallback.</summary>
    public static ObstacleKind Of(string name) =>
        Find(name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, $"Unknown obstacle kind; expected one of {Names}.");
}
