using Parkline.Game.Content;

namespace Parkline.Game.Endless;

/// <summary>A generated level ready to be built: what it is and the level itself.</summary>
public sealed record PreparedLevel(GeneratedPlay Play, LevelData Level);
