using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Scenes;

namespace Parkline.Game.Solving;

/// <summary>A level's ground as the solver sees it from above: what stands where, and where each car parks.</summary>
internal sealed class LevelLayout
{
    /// <summary>How far inside the lot's edge a car's centre can go: the kerb and the agents' radius.</summary>
    public static readonly Vector2 DrivableHalf = new(
        ParkingSetBuilder.LotWidth / 2f - 0.3f - ParkingSetBuilder.AgentRadius,
        ParkingSetBuilder.LotDepth / 2f - 0.3f - ParkingSetBuilder.AgentRadius);

    public static readonly Vector2 CarHalf = new(CarBuilder.Size.X / 2f, CarBuilder.Size.Z / 2f);

    public LevelLayout(LevelData level)
    {
        Level = level;
        Obstacles = [.. level.Obstacles.Select(o => new Footprint(new Vector2(o.X, o.Z), new Vector2(o.Size.X, o.Size.Z) / 2f, o.Heading))];
        var boxHalf = new Vector2(PlacedBuilder.MagicBoxSize.X, PlacedBuilder.MagicBoxSize.Z) / 2f;
        Boxes = [.. level.MagicBoxes.Select(b => new Footprint(new Vector2(b.X, b.Z), boxHalf, b.Heading))];
    }

    public LevelData Level { get; }

    public IReadOnlyList<Footprint> Obstacles { get; }

    public IReadOnlyList<Footprint> Boxes { get; }

    public static Footprint Car(Vector2 center, float heading) => new(center, CarHalf, heading);

    public static Footprint Trigger(LevelDataBay bay) =>
        new(new Vector2(bay.X, bay.Z), new Vector2(PlacedBuilder.BayTriggerSize.X, PlacedBuilder.BayTriggerSize.Z) / 2f, bay.Heading);

    /// <summary>The way out of a bay's mouth, on the ground.</summary>
    public static Vector2 Mouth(LevelDataBay bay)
    {
        var radians = bay.Heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    public static Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, -DrivableHalf, DrivableHalf);
}
