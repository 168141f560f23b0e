using System.Diagnostics;
using System.Globalization;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Makes level <c>number</c> of a seed at a difficulty: draws candidate layouts from the seed's own random
/// stream, one after another, and keeps the first one that is accepted, with the solver's paths as its
/// solution. Everything depends on (seed, number, difficulty) alone, never on the clock or on threads, so
/// the same call gives the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>Candidates drawn before giving up; every difficulty finds one long before.</summary>
    public const int MaxCandidates = 2000;

    /// <summary>
    /// Level <paramref name="number"/> of <paramref name="seed"/> at <paramref name="difficulty"/>, driven as
    /// <paramref name="assetFolder"/>'s vehicles file says; <paramref name="progress"/> hears the count of
    /// candidates drawn, <paramref name="token"/> stops the search.
    /// </summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    /// <exception cref="InvalidOperationException">No candidate was accepted.</exception>
    public static GeneratedLevel Generate(long seed, int number, int difficulty, string assetFolder,
        CancellationToken token = default, IProgress<int>? progress = null)
    {
        difficulty = Math.Clamp(difficulty, DifficultyPlan.Easiest, DifficultyPlan.Hardest);
        var clock = Stopwatch.StartNew();
        var source = "generated/" + LevelFile.FileName(number);
        for (var candidate = 1; candidate <= MaxCandidates; candidate++)
        {
            token.ThrowIfCancellationRequested();
            progress?.Report(candidate);
            var random = LevelRandom.For(seed, number, difficulty, candidate);
            // The layout's own figures sort out what the solver would surely rate otherwise; its search
            // only ever adds to them (tries, unsteady hands), so one step below may still come out right.
            if (LayoutPlanner.Plan(random, difficulty) is not { } draft || DraftRating.Of(draft) is var estimate && (estimate > difficulty || estimate < difficulty - 1))
                continue;
            var name = char.ToUpper(draft.Idea[0], CultureInfo.InvariantCulture) + draft.Idea[1..];
            // What is judged is what the file holds, rounded as it is written; a layout the level reader refuses is no level.
            if (Kept(draft.ToLevel(name, source), source) is not { Level: var level })
                continue;
            var verdict = LevelAcceptance.Judge(level, difficulty, assetFolder, token);
            if (verdict is { Refusal: null, Solved: { } solved } && Kept(level with { Solution = solved.Solution }, source) is { } kept)
                return new GeneratedLevel(kept.Level, kept.Json, draft.Idea, difficulty, solved.Rating, candidate, clock.Elapsed);
        }
        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
            $"no level of difficulty {difficulty} was accepted for seed {seed}, level {number}, in {MaxCandidates} candidates"));
    }

    // The level as its file will read; null when the file would not read (a piece the reader refuses, a solver's point a hair outside the area).
    private static (LevelData Level, string Json)? Kept(LevelData level, string source)
    {
        var json = LevelJson.Write(level);
        try
        {
            return (LevelFile.Parse(json, source), json);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>The difficulty of level <paramref name="number"/> of <paramref name="count"/> when none is asked for: rising from 1 to 5.</summary>
    public static int RisingDifficulty(int number, int count) =>
        count <= 1 ? DifficultyPlan.Easiest : DifficultyPlan.Easiest + (number - 1) * (DifficultyPlan.Hardest - DifficultyPlan.Easiest) / (count - 1);
}
