using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// An accepted level: the level as its file reads, that file's text, the layout idea, the difficulty asked
/// for and the rating it got, how many candidates were drawn to find it and how long that took.
/// </summary>
public sealed record GeneratedLevel(LevelData Level, string Json, string Idea, int Difficulty, int Rating, int Candidates, TimeSpan Elapsed);
