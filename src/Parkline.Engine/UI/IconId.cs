namespace Parkline.Engine.UI;

/// <summary>
/// An icon an <see cref="Image"/> shows, known here by number only: the game names its icons and the
/// host draws them.
/// </summary>
public readonly record struct IconId(int Value);
