using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Game.Content;

/// <summary>
/// A kind of fixed obstacle: its name in the level files, the box it fills at heading 0 (width along x,
/// height, depth along z) for a given length, whether the level gives that length, and its model.
/// </summary>
public sealed record ObstacleKind(string Name, Func<float, Vector3> SizeFor, bool HasLength, Action<LevelDataObstacle, Transform> BuildModel);
