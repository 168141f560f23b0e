namespace Parkline.Game.Content;

/// <summary>Where a magic box stands on the ground, turned by <see cref="Heading"/> degrees (positive: left, seen from above).</summary>
public sealed record LevelDataPlacement(float X, float Z, float Heading);
