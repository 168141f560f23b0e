using System.Numerics;

namespace Parkline.Game.Content;

/// <summary>
/// A fixed obstacle of one of the <see cref="ObstacleKinds"/>. <see cref="Length"/> is used by walls only.
/// At heading 0 a barrier or a wall runs along x and a parked car faces -z.
/// </summary>
public sealed record LevelDataObstacle(string Kind, float X, float Z, float Heading, float Length)
{
    /// <summary>The box the obstacle fills at heading 0: width along x, height, depth along z.</summary>
    public Vector3 Size => ObstacleKinds.Of(Kind).SizeFor(Length);
}
