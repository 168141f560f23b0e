using System.Numerics;

namespace Parkline.Game.Content;

/// <summary>
/// A fixed obstacle of one of the <see cref="Kinds"/>. <see cref="Length"/> is used by walls only.
/// At heading 0 a barrier or a wall runs along x and a parked car faces -z.
/// </summary>
public sealed record LevelDataObstacle(string Kind, float X, float Z, float Heading, float Length)
{
    public const string Barrier = "barrier";
    public const string Cone = "cone";
    public const string Planter = "planter";
    public const string ParkedCar = "parkedCar";
    public const string Wall = "wall";

    public static readonly IReadOnlyList<string> Kinds = [Barrier, Cone, Planter, ParkedCar, Wall];

    /// <summary>The box the obstacle fills at heading 0: width along x, height, depth along z.</summary>
    public Vector3 Size => SizeOf(Kind, Length);

    public static Vector3 SizeOf(string kind, float length) => kind switch
    {
        Cone => new Vector3(0.5f, 0.7f, 0.5f),
        Barrier => new Vector3(2f, 0.8f, 0.4f),
        Planter => new Vector3(1.2f, 0.8f, 1.2f),
        ParkedCar => new Vector3(1.1f, 1f, 2.2f),
        Wall => new Vector3(MathF.Max(length, 0.5f), 1f, 0.4f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown obstacle kind."),
    };
}
